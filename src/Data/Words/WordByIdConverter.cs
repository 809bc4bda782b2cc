using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumfeld.Data.Words;

/// <summary>Stores a question's word by its id. What is read stands in for the word until the word list is read.</summary>
public sealed class WordByIdConverter : JsonConverter<WordData>
{
    public override WordData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new() { WordId = reader.GetString() ?? throw new JsonException("A word's id is null.") };

    public override void Write(Utf8JsonWriter writer, WordData value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.WordId);
}
