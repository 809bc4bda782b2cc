using System.Text.Json;

namespace Plumfeld.Analytics.Sdk.Varimorph;

/// <summary>Reads the service's configuration by hand: every member it lists must be there, of its kind.</summary>
public static class AnswerJson
{
    public static JsonElement Member(this JsonElement owner, string name)
    {
        if (owner.ValueKind != JsonValueKind.Object)
        {
            throw Malformed(name, "in an object");
        }

        return owner.TryGetProperty(name, out var member) ? member : throw Malformed(name, "present");
    }

    public static int Int(this JsonElement owner, string name) =>
        owner.Member(name) is { ValueKind: JsonValueKind.Number } member && member.TryGetInt32(out var number)
            ? number
            : throw Malformed(name, "a whole number");

    public static float Float(this JsonElement owner, string name) =>
        owner.Member(name) is { ValueKind: JsonValueKind.Number } member
            ? (float)member.GetDouble()
            : throw Malformed(name, "a number");

    public static string Text(this JsonElement owner, string name) =>
        owner.Member(name) is { ValueKind: JsonValueKind.String } member
            ? member.GetString()!
            : throw Malformed(name, "a text");

    public static bool Bool(this JsonElement owner, string name) => owner.Member(name).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Malformed(name, "true or false"),
    };

    public static JsonElement.ArrayEnumerator Array(this JsonElement owner, string name) =>
        owner.Member(name) is { ValueKind: JsonValueKind.Array } member
            ? member.EnumerateArray()
            : throw Malformed(name, "a list");

    /// <summary>Any JSON value, kept past the life of the document it came from.</summary>
    public static JsonElement Value(this JsonElement owner, string name) => owner.Member(name).Clone();

    private static InvalidDataException Malformed(string name, string what) =>
        new($"The configuration's \"{name}\" is not {what}");
}
