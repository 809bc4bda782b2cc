using System.Text.Json.Serialization;

namespace Plumfeld.Tools.Build;

/// <summary>What a store build of either platform is called, and by whom.</summary>
public abstract record IPlatformBuildSettings
{
    public string CompanyName { get; set; } = "";

    public string ProductName { get; set; } = "";

    /// <summary>The store's name for the app, in reverse domain order: <c>com.plumfeld.app</c>.</summary>
    public string ApplicationIdentifier { get; set; } = "";

    /// <summary>The versions, which are kept in a file of their own for both platforms.</summary>
    [JsonIgnore]
    public AppVersionData AppVersionData { get; set; } = new();
}
