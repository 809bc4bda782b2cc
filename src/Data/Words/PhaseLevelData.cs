using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Words;

/// <summary>One question: what is asked, how it looks, the word to find and the other cards in their order.</summary>
/// <remarks>The words are stored by their ids and shared with the word list once both are read.</remarks>
public sealed class PhaseLevelData : IJsonOnDeserialized
{
    public int IndexLevel { get; set; }

    public LevelWordType LevelType { get; set; }

    public QuestionWordData QuestionWordData { get; set; } = new();

    public AppearanceLevelData AppearanceLevelData { get; set; } = new();

    [JsonConverter(typeof(WordByIdConverter))]
    public WordData AnswerWord { get; set; } = new();

    [JsonConverter(typeof(WordsByIdConverter))]
    public List<WordData> OtherWords { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(OtherWords);
}
