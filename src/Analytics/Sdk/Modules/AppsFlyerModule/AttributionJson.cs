using System.Text.Json;
using Plumfeld.Analytics.Sdk.Core;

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

    public static string Write(IReadOnlyDictionary<string, object> map) =>
        JsonValues.Value(writer => JsonValues.WriteMap(writer, map));

    private static object? Value(JsonElement element) =>
        element.ValueKind is JsonValueKind.Object or JsonValueKind.Array ? element.GetRawText() : JsonValues.Read(element);
}
