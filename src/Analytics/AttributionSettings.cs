namespace Plumfeld.Analytics;

/// <summary>What the attribution SDK is started with. Not a record, whose text form would give the key away.</summary>
public sealed class AttributionSettings
{
    /// <summary>The developer key: a secret, never logged.</summary>
    public required string Key { get; init; }

    /// <summary>The app's store identifier.</summary>
    public required string AppId { get; init; }
}
