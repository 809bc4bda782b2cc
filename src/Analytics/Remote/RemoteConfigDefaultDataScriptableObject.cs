using Plumfeld.Data;
using Plumfeld.Engine.Content;

namespace Plumfeld.Analytics.Remote;

/// <summary>The value that each remote parameter has until a service says otherwise.</summary>
public sealed class RemoteConfigDefaultDataScriptableObject
{
    /// <summary>Each value as text: "true" or "false", a decimal number, or JSON.</summary>
    public Dictionary<FirebaseRemoteConfigEnums, string?> RemoteConfigData { get; set; } = [];

    /// <summary>Stored with the defaults. It has no effect.</summary>
    public bool ForceDefaults { get; set; }

    public static RemoteConfigDefaultDataScriptableObject Read(ContentStore content) =>
        content.ReadData("remote-defaults", RemoteJson.Default.RemoteConfigDefaultDataScriptableObject);
}
