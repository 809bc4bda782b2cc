using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Plumfeld.Analytics.Sdk.Varimorph.Conditions.Checkers;

/// <summary>The comparisons that segments and performed events share. An unknown operator never fits.</summary>
public abstract partial class BaseConditionChecker
{
    public static bool TestNumeric(float value, string condition, IReadOnlyList<float> values) =>
        values.Count > 0 && condition switch
        {
            "<" => value < values[0],
            "<=" => value <= values[0],
            ">" => value > values[0],
            ">=" => value >= values[0],
            "=" => values.Contains(value),
            "!=" => !values.Contains(value),
            _ => false,
        };

    public static bool TestString(string value, string condition, IReadOnlyList<string> values)
    {
        value = value.ToLowerInvariant();
        var lowered = values.Select(element => element.ToLowerInvariant());
        return condition switch
        {
            "=" => lowered.Contains(value),
            "!=" => !lowered.Contains(value),
            "contains" => lowered.Any(element => value.Contains(element, StringComparison.Ordinal)),
            "not_contains" => !lowered.Any(element => value.Contains(element, StringComparison.Ordinal)),
            _ => false,
        };
    }

    /// <exception cref="OverflowException">A part of a version does not fit in 32 bits.</exception>
    public static bool TestVersion(string value, string condition, IReadOnlyList<string> values)
    {
        var current = ReadVersion(value);
        var versions = values.Select(ReadVersion).ToList();
        return versions.Count > 0 && condition switch
        {
            "<" => current < versions[0],
            "<=" => current <= versions[0],
            ">" => current > versions[0],
            ">=" => current >= versions[0],
            "=" => versions.Contains(current),
            "!=" => !versions.Contains(current),
            _ => false,
        };
    }

    /// <summary>The first run of up to three dotted numbers in the text, padded to three: "v2.10-beta" is 2.10.0.</summary>
    public static string GetCorrectVersionString(string text)
    {
        string[] parts = ["0", "0", "0"];
        var match = VersionPattern().Match(text);
        if (match.Success)
        {
            match.Value.Split('.').CopyTo(parts, 0);
        }

        return string.Join('.', parts);
    }

    /// <summary>A property value as a number; a text, even of digits, is none, and so is a date.</summary>
    protected static float? AsNumber(object? value) => value switch
    {
        JsonElement { ValueKind: JsonValueKind.Number } json => (float)json.GetDouble(),
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal =>
            Convert.ToSingle(value, CultureInfo.InvariantCulture),
        _ => null,
    };

    protected static string AsText(object? value) => value switch
    {
        JsonElement { ValueKind: JsonValueKind.String } json => json.GetString()!,
        JsonElement json => json.GetRawText(),
        bool flag => flag ? "true" : "false",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };

    private static Version ReadVersion(string text)
    {
        var parts = GetCorrectVersionString(text).Split('.').Select(part => int.Parse(part, CultureInfo.InvariantCulture));
        return parts.ToArray() is [var major, var minor, var build] ? new Version(major, minor, build) : new Version();
    }

    // ECMAScript keeps \d to the digits 0 to 9, which are all that a version is read with.
    [GeneratedRegex(@"(\d+(\.\d+(\.\d+)?)?)", RegexOptions.ECMAScript)]
    private static partial Regex VersionPattern();
}
