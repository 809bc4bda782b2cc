using System.Globalization;
using System.Text.Json;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Signalcart.Data;
using Plumfeld.Engine;

namespace Plumfeld.Analytics.Sdk.Signalcart;

/// <summary>
/// The queues of events and property changes that wait for an upload, in memory and in the preferences. Each change
/// is written 500 ms after it; a queue that cannot be read is set aside and starts empty.
/// </summary>
public static class SignalcartStorage
{
    public const string kEventsDataStore = "SIGNALCART/ED";
    public const string kUserPropsStore = "SIGNALCART/UP";

    private static Queues Current => Stage.Current.State<Queues>();

    public static IReadOnlyDictionary<string, EventData> Events => Current.Events.Items;

    public static IReadOnlyDictionary<string, UserPropData> UserProps => Current.UserProps.Items;

    public static void Initialize()
    {
        Current.Events.Load(value => new EventData(
            value.GetProperty("Name").GetString() ?? "",
            Parameters(value.GetProperty("Params")),
            value.GetProperty("Timestamp").GetInt64()));
        Current.UserProps.Load(value => new UserPropData(
            value.GetProperty("Name").GetString() ?? "", JsonValues.Read(value.GetProperty("Value"))));
    }

    /// <summary>Stores the item under the key, or the first of "0" + key, "00" + key… that is free.</summary>
    public static void PushEvent(string key, EventData eventData) => Current.Events.Push(key, eventData);

    /// <inheritdoc cref="PushEvent"/>
    public static void PushUserProp(string key, string name, object? value) =>
        Current.UserProps.Push(key, new UserPropData(name, value));

    public static void RemoveEvents(IEnumerable<string> keys) => Current.Events.Remove(keys);

    public static void RemoveUserProps(IEnumerable<string> keys) => Current.UserProps.Remove(keys);

    public static void RemoveEvent(string key) => RemoveEvents([key]);

    public static void RemoveUserProp(string key) => RemoveUserProps([key]);

    public static void SaveEvents() => Current.Events.Save();

    public static void SaveUserProps() => Current.UserProps.Save();

    internal static string KeyOf(long timestamp) => timestamp.ToString(CultureInfo.InvariantCulture);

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
        public StoredQueue<EventData> Events { get; } = new(kEventsDataStore, (writer, item) =>
        {
            writer.WriteStartObject();
            writer.WriteString("Name", item.Name);
            writer.WritePropertyName("Params");
            JsonValues.WriteMap(writer, item.Params);
            writer.WriteNumber("Timestamp", item.Timestamp);
            writer.WriteEndObject();
        });

        public StoredQueue<UserPropData> UserProps { get; } = new(kUserPropsStore, (writer, item) =>
        {
            writer.WriteStartObject();
            writer.WriteString("Name", item.Name);
            writer.WritePropertyName("Value");
            JsonValues.Write(writer, item.Value);
            writer.WriteEndObject();
        });
    }
}
