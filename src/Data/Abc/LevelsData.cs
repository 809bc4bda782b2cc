using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Abc;

/// <summary>Every level of the letter game, of every row and language, in the order they were written.</summary>
public sealed class LevelsData : IJsonOnDeserialized
{
    public List<LevelData> levelsList { get; set; } = [];

    /// <summary>The level that the game scene plays next; none plays the first of the list.</summary>
    [JsonIgnore]
    public LevelData? SelectedLevel { get; set; }

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(levelsList);
}
