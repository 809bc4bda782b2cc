namespace Plumfeld.Analytics.Sdk.Props;

/// <summary>What the app has told of its user, and how often it reported each event, on this install.</summary>
public sealed class UserProps
{
    private OrderedDictionary<string, object?> _userProperties = [];
    private OrderedDictionary<string, int> _eventCounters = [];

    /// <summary>Live: readers must not change it.</summary>
    public IReadOnlyDictionary<string, object?> UserProperties => _userProperties;

    /// <inheritdoc cref="UserProperties"/>
    public IReadOnlyDictionary<string, int> EventCounters => _eventCounters;

    public void Initialize()
    {
        _userProperties = UserPropsStorage.GetUserProperties();
        _eventCounters = UserPropsStorage.GetEventsCounters();
    }

    public void SetUserProperty(string name, object? value)
    {
        _userProperties[name] = value;
        UserPropsStorage.SaveUserProperties(_userProperties);
    }

    public void TrackEvent(string eventName)
    {
        _eventCounters[eventName] = _eventCounters.GetValueOrDefault(eventName) + 1;
        UserPropsStorage.SaveEventsCounters(_eventCounters);
    }
}
