using SkiaSharp;

namespace Plumfeld.App.Launch;

/// <summary>What the command line asked for.</summary>
/// <param name="Window">Without a size, the app fills the screen.</param>
/// <param name="FirstScene">The scene that comes after consent and the splash, in the place of the pet's.</param>
public sealed record LaunchOptions(
    string DataFolder,
    SKSizeI? Window = null,
    string? SettingsFile = null,
    bool DebugPanel = false,
    string? FirstScene = null);
