using System.Globalization;
using System.Text.Json;

namespace Plumfeld.Analytics.Sdk.Core;

/// <summary>The plain values that properties and parameters carry, to and from JSON.</summary>
public static class JsonValues
{
    /// <summary>Texts, numbers, flags and null as themselves; anything else as its text.</summary>
    public static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int or long or short or byte or sbyte or ushort or uint:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ulong number:
                writer.WriteNumberValue(number);
                break;
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case decimal number:
                writer.WriteNumberValue(number);
                break;
            case float or double:
                // JSON has no infinity: such a value travels as its text, like any other odd value.
                writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case Enum member:
                writer.WriteStringValue(member.ToString());
                break;
            default:
                writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>A map as an object, its members in the map's order and its values as <see cref="Write"/> writes them.</summary>
    public static void WriteMap<T>(Utf8JsonWriter writer, IEnumerable<KeyValuePair<string, T>> map)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in map)
        {
            writer.WritePropertyName(name);
            Write(writer, value);
        }

        writer.WriteEndObject();
    }

    /// <summary>Whole numbers come back as 64-bit integers, others as doubles.</summary>
    /// <exception cref="InvalidDataException">The element is an object or an array.</exception>
    public static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null => null,
        JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        _ => throw new InvalidDataException($"A value is {element.ValueKind}, not a text, number, flag or null."),
    };

    /// <summary>The members of a stored object in their order. Empty text gives none.</summary>
    /// <exception cref="InvalidDataException">The text is not a JSON object.</exception>
    public static List<(string Name, JsonElement Value)> Members(string json)
    {
        if (json.Length == 0)
        {
            return [];
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("It is not a JSON object.");
            }

            return [.. document.RootElement.EnumerateObject().Select(member => (member.Name, member.Value.Clone()))];
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    /// <summary>Writes one value compactly.</summary>
    public static string Value(Action<Utf8JsonWriter> value)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            value(writer);
        }

        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Writes an object compactly, member by member.</summary>
    public static string Object(Action<Utf8JsonWriter> members)
    {
        using var buffer = ObjectIn(members);
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Writes an object compactly, as the bytes of its text.</summary>
    public static byte[] Utf8Object(Action<Utf8JsonWriter> members)
    {
        using var buffer = ObjectIn(members);
        return buffer.ToArray();
    }

    private static MemoryStream ObjectIn(Action<Utf8JsonWriter> members)
    {
        var buffer = new MemoryStream();
        using var writer = new Utf8JsonWriter(buffer);
        writer.WriteStartObject();
        members(writer);
        writer.WriteEndObject();
        writer.Flush();
        return buffer;
    }
}
