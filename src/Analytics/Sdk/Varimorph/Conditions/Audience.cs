namespace Plumfeld.Analytics.Sdk.Varimorph.Conditions;

/// <summary>What conditions are tested against: this device and its user, and the events it has reported.</summary>
/// <param name="Props">The device's properties with the user's laid over them: a user's value of a name wins.</param>
public sealed record Audience(IReadOnlyDictionary<string, object?> Props, IReadOnlyDictionary<string, int> EventCounters)
{
    public static Audience Of(
        IEnumerable<KeyValuePair<string, string?>> deviceProps,
        IEnumerable<KeyValuePair<string, object?>> userProperties,
        IReadOnlyDictionary<string, int> eventCounters)
    {
        var props = deviceProps.ToDictionary(pair => pair.Key, object? (pair) => pair.Value);
        foreach (var (name, value) in userProperties)
        {
            props[name] = value;
        }

        return new Audience(props, eventCounters);
    }
}
