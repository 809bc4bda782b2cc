namespace Plumfeld.Analytics.Sdk.Signalcart.Data;

/// <summary>One queued change of a user property: a text, a number, a flag or null.</summary>
public sealed record UserPropData(string Name, object? Value);
