using System.Text.Json.Serialization;

namespace Plumfeld.Tools.Build;

/// <summary>The Android store build. Its two passwords come from the environment, never from a file.</summary>
public sealed record GPPlatformBuildSettings : IPlatformBuildSettings
{
    public const string KeyAliasPassVariable = "PLUMFELD_KEY_ALIAS_PASS";
    public const string KeystorePassVariable = "PLUMFELD_KEYSTORE_PASS";

    /// <summary>The signing keystore file.</summary>
    public string KeystoreName { get; set; } = "";

    /// <summary>The password of the signing key.</summary>
    [JsonIgnore]
    public Secret KeyAliasPass { get; set; } = Secret.Unset(KeyAliasPassVariable);

    /// <summary>The alias of the signing key.</summary>
    public string KeyAliasName { get; set; } = "";

    /// <summary>The password of the keystore.</summary>
    [JsonIgnore]
    public Secret KeystorePass { get; set; } = Secret.Unset(KeystorePassVariable);

    public bool UseAPKExpansionFiles { get; set; }

    /// <summary>Build with the in-app debug options panel.</summary>
    public bool DebugMenuEnabled { get; set; }

    /// <summary>The Android target SDK level.</summary>
    public byte TargetSdkVersions { get; set; }

    /// <summary>The start of the built file's name.</summary>
    public string FilePrefix { get; set; } = "";
}
