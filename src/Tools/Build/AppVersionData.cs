using Plumfeld.Data;

namespace Plumfeld.Tools.Build;

/// <summary>The versions of the store builds: the one to build, which is the app's own, and the one last built.</summary>
public sealed record AppVersionData
{
    public const string FirstVersion = "1.0.0";

    /// <summary>The version to build for Android.</summary>
    public string BundleVersionAndoid { get; set; } = AppVersion.Current;

    /// <summary>The version to build for iOS.</summary>
    public string BundleVersionIOS { get; set; } = AppVersion.Current;

    /// <summary>The Android version last built.</summary>
    public string SavedBundleVersionAndoid { get; set; } = FirstVersion;

    /// <summary>The iOS version last built.</summary>
    public string SavedBundleVersionIos { get; set; } = FirstVersion;
}
