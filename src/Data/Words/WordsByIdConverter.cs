/*
 * Reads and writes a list of words as a JSON array of id strings, handing each element to one
 * shared WordByIdConverter, so that a word read here holds only its id.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumfeld.Data.Words;

/// <summary>Stores a question's other words by their ids, as <see cref="WordByIdConverter"/> stores one.</summary>
public sealed class WordsByIdConverter : JsonConverter<List<WordData>>
{
    private static readonly WordByIdConverter Word = new();

    public override List<WordData> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("A question's other words are a list of ids.");
        }

        List<WordData> words = [];
        // Ends with the reader on the closing bracket, where a converter must leave it. An empty
        // array gives an empty list, and a null element throws in Word.Read.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            words.Add(Word.Read(ref reader, typeof(WordData), options));
        }

        return words;
    }

    public override void Write(Utf8JsonWriter writer, List<WordData> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        value.ForEach(word => Word.Write(writer, word, options));
        writer.WriteEndArray();
    }
}
