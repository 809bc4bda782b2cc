using SkiaSharp;

namespace Plumfeld.App.Launch;

/// <summary>What the command line asked for.</summary>
/// <param name="Window">Without a size, the app fills the screen.</param>
public sealed record LaunchOptions(
    string DataFolder,
    SKSizeI? Window = null,
    string? SettingsFile = null,
    bool DebugPanel = false);
