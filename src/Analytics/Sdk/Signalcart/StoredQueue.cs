using System.Text;
using System.Text.Json;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Engine;
// The hub has a Storage of its own in the namespace above, which would hide this one.
using VendralStorage = Plumfeld.Analytics.Sdk.Core.Utils.Storage;

namespace Plumfeld.Analytics.Sdk.Signalcart;

/// <summary>
/// One queue and its preference: a JSON object with a member for each item. Each item is turned into JSON once, when
/// it comes, and a queue of thousands is joined on a worker: the frame pays only for handing the text to the store.
/// When the app stops, the latest state is written at once.
/// </summary>
internal sealed class StoredQueue<T>
{
    private const int SaveDelayMs = 500;

    private readonly string _name;
    private readonly Action<Utf8JsonWriter, T> _writeItem;
    private readonly DebounceDispatcher _dispatcher;
    private readonly Action _save;
    private readonly Dictionary<string, string> _json = [];
    private long _changes;
    private long _written;
    private long _stored;

    public StoredQueue(string name, Action<Utf8JsonWriter, T> writeItem)
    {
        (_name, _writeItem) = (name, writeItem);
        // One shared action, so that every change is written 500 ms after it.
        _save = WriteSoon;
        _dispatcher = new DebounceDispatcher(SaveDelayMs, flush: WriteNow);
    }

    public OrderedDictionary<string, T> Items { get; private set; } = [];

    /// <summary>Reads the stored queue. One that does not read is set aside, and the queue starts empty.</summary>
    public void Load(Func<JsonElement, T> readItem)
    {
        Items = [];
        _json.Clear();
        try
        {
            foreach (var (key, value) in JsonValues.Members(VendralStorage.GetString(_name)))
            {
                Items[key] = readItem(value);
                _json[key] = value.GetRawText();
            }
        }
        catch (Exception exception) when (exception is InvalidDataException or InvalidOperationException
            or KeyNotFoundException or FormatException)
        {
            Items = [];
            _json.Clear();
            VendralStorage.SetAside(_name, exception.Message);
        }
    }

    /// <summary>Stores the item under the key, or the first of "0" + key, "00" + key… that is free.</summary>
    public void Push(string key, T item)
    {
        while (Items.ContainsKey(key))
        {
            key = "0" + key;
        }

        Items.Add(key, item);
        _json[key] = JsonValues.Value(writer => _writeItem(writer, item));
        Save();
    }

    public void Remove(IEnumerable<string> keys)
    {
        var gone = keys.ToHashSet();
        // Rebuilt rather than removed one by one, which would shift the whole queue for every item.
        Items = new OrderedDictionary<string, T>(Items.Where(pair => !gone.Contains(pair.Key)));
        foreach (var key in gone)
        {
            _json.Remove(key);
        }

        Save();
    }

    public void Save()
    {
        _changes++;
        _dispatcher.Dispatch(_save);
    }

    // A burst of changes starts a run for each; those after the first find nothing new to write.
    private void WriteSoon()
    {
        if (_written == _changes)
        {
            return;
        }

        var (version, members) = (_changes, Members());
        _written = version;
        Stage.Current.Lifetime.Run(async () =>
        {
            var text = await Stage.Current.Workers.Run(() => Join(members));
            // A write at the app's stop may have overtaken this one.
            if (_stored < version)
            {
                Store(text, version);
            }
        });
    }

    private void WriteNow()
    {
        if (_stored < _changes)
        {
            Store(Join(Members()), _changes);
        }
    }

    private void Store(string text, long version)
    {
        VendralStorage.SetString(_name, text);
        _stored = version;
    }

    private (string Key, string Json)[] Members() => [.. Items.Keys.Select(key => (key, _json[key]))];

    private static string Join((string Key, string Json)[] members)
    {
        var text = new StringBuilder(members.Sum(member => member.Key.Length + member.Json.Length + 4) + 2).Append('{');
        foreach (var (key, json) in members)
        {
            if (text.Length > 1)
            {
                text.Append(',');
            }

            text.Append(JsonValues.Value(writer => writer.WriteStringValue(key))).Append(':').Append(json);
        }

        return text.Append('}').ToString();
    }
}
