namespace Plumfeld.Analytics.Sdk.Modules;

/// <summary>A module that wants events. All modules are handed the same parameters, in the sender's order.</summary>
public interface IEventsTracker
{
    void TrackEvent(
        string category,
        string action,
        IReadOnlyDictionary<string, object> parameters,
        IReadOnlyDictionary<string, object>? options);
}
