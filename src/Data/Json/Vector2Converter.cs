/*
 * Reads and writes a vector as a JSON array of exactly two finite numbers, taking the reader
 * forward one token at a time.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumfeld.Data.Json;

/// <summary>Stores a point or an offset as the pair [x, y].</summary>
public sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException();
        }

        // Arguments are evaluated from left to right, so [3, 4] gives X 3 and Y 4.
        var pair = new Vector2(ReadNumber(ref reader), ReadNumber(ref reader));
        // A converter must stop on its value's last token, here the closing bracket; a third
        // number throws.
        return reader.Read() && reader.TokenType == JsonTokenType.EndArray ? pair : throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }

    /// <summary>
    /// A number such as 1e39 can parse as infinity, which the finite check refuses.
    /// </summary>
    private static float ReadNumber(ref Utf8JsonReader reader) =>
        reader.Read() && reader.TryGetSingle(out var value) && float.IsFinite(value)
            ? value
            : throw new JsonException();
}
