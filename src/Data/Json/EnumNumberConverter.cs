/*
 * Turns enum members into integers and back, both as JSON values and as property names, the form
 * that a dictionary's keys take. Both ways of reading end in MemberOf, so an undeclared number
 * throws instead of entering a record. Renaming a member leaves stored data readable, while
 * renumbering one changes its meaning.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumfeld.Data.Json;

/// <summary>Stores a member by its number, also as a map's key, and refuses a number that names no member.</summary>
public sealed class EnumNumberConverter<T> : JsonConverter<T> where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        MemberOf(reader.GetInt32());

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Convert.ToInt32(value, CultureInfo.InvariantCulture));

    /// <summary>
    /// A key arrives as text, so "7" is parsed before the lookup, while a member's name throws.
    /// </summary>
    public override T ReadAsPropertyName(
        ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        int.TryParse(reader.GetString(), CultureInfo.InvariantCulture, out var number)
            ? MemberOf(number)
            : throw new JsonException();

    /// <summary>
    /// "D" gives the decimal number, which ReadAsPropertyName can parse; the default format would
    /// give the name.
    /// </summary>
    public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WritePropertyName(value.ToString("D"));

    /// <summary>
    /// ToObject accepts undeclared numbers, so IsDefined does the refusing: for CurrencyType, 0
    /// gives Coins and 1 throws.
    /// </summary>
    private static T MemberOf(int number) => Enum.ToObject(typeof(T), number) is T member && Enum.IsDefined(member)
        ? member
        : throw new JsonException($"{number} is not a {typeof(T).Name}.");
}
