using System.Globalization;
using System.Reflection;
using System.Runtime.Serialization;
using SkiaSharp;
using Record = System.Collections.Generic.IDictionary<string, object?>;

namespace Plumfeld.Core.Helpers;

/// <summary>Reads typed values out of loosely typed records, colour texts and annotated enumerations.</summary>
public static class ParseUtils
{
    private const int HexColourLength = 7;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>The value under the key, converted if need be, or the default when the key is absent.</summary>
    /// <exception cref="InvalidCastException">The value is of a type that does not convert to this one.</exception>
    /// <exception cref="FormatException">The value is a text that is no such number.</exception>
    public static T Parse<T>(string key, Record dic, T defaultValue) => !dic.TryGetValue(key, out var stored)
        ? defaultValue
        : stored switch
        {
            T value => value,
            null when default(T) is null => default!,
            _ => (T)Converted(stored, default(T)),
        };

    /// <inheritdoc cref="Parse{T}(string, Record, T)"/>
    public static T Parse<T>(this Record dic, string key, T defaultValue) => Parse(key, dic, defaultValue);

    /// <summary>The member with exactly the stored name, or the default when no name is stored.</summary>
    public static T ParseEnum<T>(string key, Record dic, T defaultValue) where T : struct, Enum =>
        Parse(key, dic, "") is { Length: > 0 } name
            ? ToolsExtensions.MemberNamed<T>(name, ignoreCase: false)
            : defaultValue;

    /// <summary>A new list of the stored elements. Reals are converted; for other types, misfits are skipped.</summary>
    public static List<T> ParseList<T>(string key, Record dic, List<T> defaultValue)
    {
        if (Stored(dic, key) is not IList<object?> elements)
        {
            return defaultValue;
        }

        return default(T) is float or double
            ? [.. elements.Select(element => (T)Convert.ChangeType(element, typeof(T), Invariant)!)]
            : [.. elements.OfType<T>()];
    }

    /// <summary>The stored list itself, or a new empty one.</summary>
    public static List<object?> ParseList(this Record dic, string key) => Stored(dic, key) as List<object?> ?? [];

    /// <summary>The stored record itself, or a new empty one.</summary>
    public static Record ParseDictionary(this Record dic, string key) =>
        Stored(dic, key) as Record ?? new Dictionary<string, object?>();

    /// <exception cref="ArgumentException">The key is taken.</exception>
    public static void SerializeIntArray(string key, Record dic, IEnumerable<int> arrData) =>
        dic.Add(key, arrData.Cast<object?>().ToArray());

    public static string ColorToHex(SKColor color) => $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}";

    /// <summary>Reads the six digits after the first character as a solid colour. Any fault gives black.</summary>
    public static SKColorF HexToColor(string? hex) =>
        hex is { Length: >= HexColourLength }
        && uint.TryParse(hex[1..HexColourLength], NumberStyles.AllowHexSpecifier, Invariant, out var rgb)
            ? new SKColor(rgb).WithAlpha(byte.MaxValue)
            : SKColors.Black;

    /// <summary>The value that <see cref="EnumValueAttribute"/> attaches to the member.</summary>
    public static T GetEnumValue<T>(this Enum enumValue) => Annotation<EnumValueAttribute>(enumValue) switch
    {
        null => throw new ArgumentException($"No EnumValueAttribute found for {enumValue}"),
        { Value: T value } => value,

        // Also when the annotation names this very type: its value may be a text that stands for one.
        { Value: var value } => (T)Convert.ChangeType(value, typeof(T), Invariant),
    };

    /// <summary>The name that <see cref="EnumMemberAttribute"/> gives the member, if any.</summary>
    public static string? GetEnumMemberValue(this Enum value) => Annotation<EnumMemberAttribute>(value)?.Value;

    private static object? Stored(Record dic, string key) => dic.TryGetValue(key, out var value) ? value : null;

    /// <param name="sample">Any value of the wanted type.</param>
    private static object Converted(object? stored, object? sample) => (stored, sample) switch
    {
        (long number, int) => (int)number,
        (int number, uint) => (uint)number,
        (string text, SKColorF) => HexToColor(text),
        (string, int or uint or float or double) or (int or long, float or double) or (uint, double) or (double, float)
            => Convert.ChangeType(stored, sample.GetType(), Invariant),
        _ => throw new InvalidCastException($"The stored value '{stored}' is not of the type that was asked for."),
    };

    private static T? Annotation<T>(Enum member) where T : Attribute =>
        member.GetType().GetField(member.ToString())?.GetCustomAttribute<T>();
}
