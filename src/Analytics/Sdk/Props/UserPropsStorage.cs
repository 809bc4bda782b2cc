using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Engine;
// The hub has a Storage of its own in the namespace above, which would hide this one.
using VendralStorage = Plumfeld.Analytics.Sdk.Core.Utils.Storage;

namespace Plumfeld.Analytics.Sdk.Props;

/// <summary>Keeps the user properties and the event counters, each as one JSON object in the preferences.</summary>
public static class UserPropsStorage
{
    public const string kUserProperties = "USER_PROPERTIES";
    public const string kEventsCounters = "EVENT_COUNTERS";

    private const int SaveDelayMs = 200;

    private static Dispatchers Current => Stage.Current.State<Dispatchers>();

    /// <summary>A stored map that does not read is set aside, and a new one starts.</summary>
    public static OrderedDictionary<string, object?> GetUserProperties()
    {
        OrderedDictionary<string, object?> properties = [];
        Read(kUserProperties, members =>
        {
            foreach (var (name, value) in members)
            {
                properties[name] = JsonValues.Read(value);
            }
        }, properties.Clear);
        return properties;
    }

    /// <inheritdoc cref="GetUserProperties"/>
    public static OrderedDictionary<string, int> GetEventsCounters()
    {
        OrderedDictionary<string, int> counters = [];
        Read(kEventsCounters, members =>
        {
            foreach (var (name, value) in members)
            {
                counters[name] = value.ValueKind == System.Text.Json.JsonValueKind.Number && value.TryGetInt32(out var count)
                    ? count
                    : throw new InvalidDataException($"The count of {name} is not a whole number.");
            }
        }, counters.Clear);
        return counters;
    }

    /// <summary>Writes the map 200 ms after the last of a burst of changes.</summary>
    public static void SaveUserProperties(IReadOnlyDictionary<string, object?> map) =>
        Current.UserProperties.Dispatch(() =>
            VendralStorage.SetString(kUserProperties, JsonValues.Value(writer => JsonValues.WriteMap(writer, map))));

    /// <inheritdoc cref="SaveUserProperties"/>
    public static void SaveEventsCounters(IReadOnlyDictionary<string, int> map) =>
        Current.EventCounters.Dispatch(() => VendralStorage.SetString(kEventsCounters, JsonValues.Object(writer =>
        {
            foreach (var (name, count) in map)
            {
                writer.WriteNumber(name, count);
            }
        })));

    private static void Read(string key, Action<List<(string, System.Text.Json.JsonElement)>> fill, Action clear)
    {
        try
        {
            fill(JsonValues.Members(VendralStorage.GetString(key)));
        }
        catch (InvalidDataException exception)
        {
            clear();
            VendralStorage.SetAside(key, exception.Message);
        }
    }

    private sealed class Dispatchers
    {
        public DebounceDispatcher UserProperties { get; } = new(SaveDelayMs);
        public DebounceDispatcher EventCounters { get; } = new(SaveDelayMs);
    }
}
