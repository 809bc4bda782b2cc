using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;

/// <summary>Reads and writes an attribution: a flat JSON object of texts, numbers and booleans.</summary>
public static class AttributionJson
{
    /// <summary>A member that is null is left out; one that is an object or a list is kept as its JSON text.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static OrderedDictionary<string, object> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("An attribution must be a JSON object.");
        }

        OrderedDictionary<string, object> map = [];
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (Value(member.Value) is { } value)
            {
                map[member.Name] = value;
            }
        }

        return map;
    }

    public static string Write(IReadOnlyDictionary<string, object> map)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (name, value) in map)
            {
                json.WritePropertyName(name);
                WriteValue(json, value);
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static object? Value(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null or JsonValueKind.Undefined => null,
        _ => element.GetRawText(),
    };

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int or long:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float or double:
                json.WriteNumberValue(Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
