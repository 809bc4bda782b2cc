namespace Plumfeld.Tools.Build;

/// <summary>The iOS store build.</summary>
public sealed record IOSPlatformBuildSettings : IPlatformBuildSettings
{
    /// <summary>The lowest iOS version that the app runs on: <c>15.0</c>.</summary>
    public string TargetOSVersionString { get; set; } = "";

    /// <summary>The ten letters and digits of the team that signs the build; empty until there is one.</summary>
    public string appleDeveloperTeamID { get; set; } = "";

    /// <summary>Build with the in-app debug options panel.</summary>
    public bool DebugMenuEnabled { get; set; }
}
