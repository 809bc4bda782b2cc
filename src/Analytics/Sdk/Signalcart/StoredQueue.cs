using System.Text.Json;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Engine;
// The hub has a Storage of its own in the namespace above, which would hide this one.
using VendralStorage = Plumfeld.Analytics.Sdk.Core.Utils.Storage;

namespace Plumfeld.Analytics.Sdk.Signalcart;

/// <summary>
/// One queue and its preference: a JSON object with a member for each item. Each member, its key with the item, is
/// turned into JSON once, when it comes, and a queue of thousands is joined on a worker into one text, in one
/// allocation: the frame pays only for handing the text to the store. The members are kept in their order in an array
/// that only grows at its end, so that a write reads the members it was given while new ones come. When the app stops,
/// the latest state is written at once.
/// </summary>
internal sealed class StoredQueue<T>
{
    private const int SaveDelayMs = 500;

    private readonly string _name;
    private readonly Action<Utf8JsonWriter, T> _writeItem;
    private readonly DebounceDispatcher _dispatcher;
    private readonly Action _save;
    private string[] _members = [];
    private int _count;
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
        (Items, _members, _count) = ([], [], 0);
        try
        {
            foreach (var (key, value) in JsonValues.Members(VendralStorage.GetString(_name)))
            {
                var (item, member) = (readItem(value), Member(key, value.GetRawText()));
                if (Items.TryAdd(key, item))
                {
                    Append(member);
                }
                else
                {
                    // A name given twice reads as its last member, in the place of its first.
                    Items[key] = item;
                    _members[Items.IndexOf(key)] = member;
                }
            }
        }
        catch (Exception exception) when (exception is InvalidDataException or InvalidOperationException
            or KeyNotFoundException or FormatException)
        {
            (Items, _members, _count) = ([], [], 0);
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
        Append(Member(key, JsonValues.Value(writer => _writeItem(writer, item))));
        Save();
    }

    public void Remove(IEnumerable<string> keys)
    {
        var gone = keys.ToHashSet();
        // Rebuilt rather than removed one by one, which would shift the whole queue for every item. The members go
        // to a new array: a write under way still reads the old one.
        var (items, members, count) = (Items, _members, _count);
        (Items, _members, _count) = (new OrderedDictionary<string, T>(items.Count), new string[count], 0);
        for (var i = 0; i < count; i++)
        {
            if (items.GetAt(i) is var (key, item) && !gone.Contains(key))
            {
                Items.Add(key, item);
                _members[_count++] = members[i];
            }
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

        var (version, members, count) = (_changes, _members, _count);
        _written = version;
        Stage.Current.Lifetime.Run(async () =>
        {
            var text = await Stage.Current.Workers.Run(() => Join(members, count));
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
            Store(Join(_members, _count), _changes);
        }
    }

    private void Store(string text, long version)
    {
        VendralStorage.SetString(_name, text);
        _stored = version;
    }

    private void Append(string member)
    {
        if (_count == _members.Length)
        {
            Array.Resize(ref _members, Math.Max(_count * 2, 16));
        }

        _members[_count++] = member;
    }

    private static string Member(string key, string json) =>
        JsonValues.Value(writer => writer.WriteStringValue(key)) + ":" + json;

    /// <summary>The first members within braces, apart by commas.</summary>
    private static string Join(string[] members, int count)
    {
        var length = 2 + Math.Max(count - 1, 0);
        foreach (var member in members.AsSpan(0, count))
        {
            length += member.Length;
        }

        return string.Create(length, (members, count), static (text, state) =>
        {
            var (members, count) = state;
            text[0] = '{';
            var at = 1;
            for (var i = 0; i < count; i++)
            {
                if (i > 0)
                {
                    text[at++] = ',';
                }

                members[i].CopyTo(text[at..]);
                at += members[i].Length;
            }

            text[at] = '}';
        });
    }
}
