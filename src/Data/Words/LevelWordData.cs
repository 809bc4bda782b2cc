using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Words;

/// <summary>One level of a word game: its questions, numbered from 1.</summary>
public sealed class LevelWordData : IJsonOnDeserialized
{
    public int IndexLevel { get; set; } = 1;

    public int DifficultyLevel { get; set; } = 1;

    public Dictionary<string, string> LevelNameTranslationText { get; set; } = [];

    public List<PhaseLevelData> PhasesLevelData { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(PhasesLevelData);
}
