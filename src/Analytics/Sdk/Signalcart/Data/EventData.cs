namespace Plumfeld.Analytics.Sdk.Signalcart.Data;

/// <summary>One queued event. Its parameters are the caller's own map, which nobody changes once it is queued.</summary>
/// <param name="Timestamp">When it was queued, in Unix milliseconds.</param>
public sealed record EventData(string Name, IReadOnlyDictionary<string, object> Params, long Timestamp);
