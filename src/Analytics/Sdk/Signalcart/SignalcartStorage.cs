using System.Globalization;
using System.Text.Json;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Signalcart.Data;
using Plumfeld.Engine;
// The hub has a Storage of its own in the namespace above, which would hide this one.
using VendralStorage = Plumfeld.Analytics.Sdk.Core.Utils.Storage;

namespace Plumfeld.Analytics.Sdk.Signalcart;

/// <summary>
/// The queues of events and property changes that wait for an upload, in memory and in the preferences. Each change
/// is written 500 ms after it; a queue that cannot be read is set aside and starts empty.
/// </summary>
public static class SignalcartStorage
{
    public const string kEventsDataStore = "SIGNALCART/ED";
    public const string kUserPropsStore = "SIGNALCART/UP";

    private const int SaveDelayMs = 500;

    private static Queues Current => Stage.Current.State<Queues>();

    public static IReadOnlyDictionary<string, EventData> Events => Current.Events;

    public static IReadOnlyDictionary<string, UserPropData> UserProps => Current.UserProps;

    public static void Initialize()
    {
        var queues = Current;
        queues.Events = Read(kEventsDataStore, value => new EventData(
            value.GetProperty("Name").GetString() ?? "",
            Parameters(value.GetProperty("Params")),
            value.GetProperty("Timestamp").GetInt64()));
        queues.UserProps = Read(kUserPropsStore, value => new UserPropData(
            value.GetProperty("Name").GetString() ?? "", JsonValues.Read(value.GetProperty("Value"))));
    }

    /// <summary>Stores the item under the key, or the first of "0" + key, "00" + key… that is free.</summary>
    public static void PushEvent(string key, EventData eventData)
    {
        Current.Events.Add(FreeKey(Current.Events, key), eventData);
        SaveEvents();
    }

    /// <inheritdoc cref="PushEvent"/>
    public static void PushUserProp(string key, string name, object? value)
    {
        Current.UserProps.Add(FreeKey(Current.UserProps, key), new UserPropData(name, value));
        SaveUserProps();
    }

    public static void RemoveEvents(IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            Current.Events.Remove(key);
        }

        SaveEvents();
    }

    public static void RemoveUserProps(IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            Current.UserProps.Remove(key);
        }

        SaveUserProps();
    }

    public static void RemoveEvent(string key) => RemoveEvents([key]);

    public static void RemoveUserProp(string key) => RemoveUserProps([key]);

    public static void SaveEvents()
    {
        var queues = Current;
        queues.EventsChanges++;
        queues.EventsDispatcher.Dispatch(queues.WriteEvents);
    }

    public static void SaveUserProps()
    {
        var queues = Current;
        queues.UserPropsChanges++;
        queues.UserPropsDispatcher.Dispatch(queues.WriteUserProps);
    }

    private static string FreeKey<T>(OrderedDictionary<string, T> queue, string key)
    {
        while (queue.ContainsKey(key))
        {
            key = "0" + key;
        }

        return key;
    }

    private static OrderedDictionary<string, T> Read<T>(string name, Func<JsonElement, T> item)
    {
        OrderedDictionary<string, T> queue = [];
        try
        {
            foreach (var (key, value) in JsonValues.Members(VendralStorage.GetString(name)))
            {
                queue[key] = item(value);
            }
        }
        catch (Exception exception) when (exception is InvalidDataException or InvalidOperationException
            or KeyNotFoundException or FormatException)
        {
            queue.Clear();
            VendralStorage.SetAside(name, exception.Message);
        }

        return queue;
    }

    private static Dictionary<string, object> Parameters(JsonElement map)
    {
        Dictionary<string, object> parameters = [];
        foreach (var parameter in map.EnumerateObject())
        {
            parameters[parameter.Name] = JsonValues.Read(parameter.Value)!;
        }

        return parameters;
    }

    private sealed class Queues
    {
        private long _eventsWritten;
        private long _userPropsWritten;

        public Queues()
        {
            // One shared action each, so that every change is written 500 ms after it.
            WriteEvents = () => Write(kEventsDataStore, Events, EventsChanges, ref _eventsWritten, (writer, item) =>
            {
                writer.WriteStartObject();
                writer.WriteString("Name", item.Name);
                writer.WritePropertyName("Params");
                WriteParameters(writer, item.Params);
                writer.WriteNumber("Timestamp", item.Timestamp);
                writer.WriteEndObject();
            });
            WriteUserProps = () => Write(kUserPropsStore, UserProps, UserPropsChanges, ref _userPropsWritten, (writer, item) =>
            {
                writer.WriteStartObject();
                writer.WriteString("Name", item.Name);
                writer.WritePropertyName("Value");
                JsonValues.Write(writer, item.Value);
                writer.WriteEndObject();
            });
        }

        public OrderedDictionary<string, EventData> Events { get; set; } = [];
        public OrderedDictionary<string, UserPropData> UserProps { get; set; } = [];
        public long EventsChanges { get; set; }
        public long UserPropsChanges { get; set; }
        public DebounceDispatcher EventsDispatcher { get; } = new(SaveDelayMs);
        public DebounceDispatcher UserPropsDispatcher { get; } = new(SaveDelayMs);
        public Action WriteEvents { get; }
        public Action WriteUserProps { get; }

        // A burst of changes starts a run for each; those after the first find nothing new to write.
        private static void Write<T>(
            string name,
            OrderedDictionary<string, T> queue,
            long changes,
            ref long written,
            Action<Utf8JsonWriter, T> item)
        {
            if (written == changes)
            {
                return;
            }

            VendralStorage.SetString(name, JsonValues.Object(writer =>
            {
                foreach (var (key, value) in queue)
                {
                    writer.WritePropertyName(key);
                    item(writer, value);
                }
            }));
            written = changes;
        }
    }

    internal static void WriteParameters(Utf8JsonWriter writer, IReadOnlyDictionary<string, object> parameters)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in parameters)
        {
            writer.WritePropertyName(name);
            JsonValues.Write(writer, value);
        }

        writer.WriteEndObject();
    }

    internal static string KeyOf(long timestamp) => timestamp.ToString(CultureInfo.InvariantCulture);
}
