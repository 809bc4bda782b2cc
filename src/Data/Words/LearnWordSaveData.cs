using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Words;

/// <summary>The word games' own record: for each game, the level it plays next.</summary>
public sealed class LearnWordSaveData : IJsonOnDeserialized
{
    public List<GameProgress> GameProgresses { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(GameProgresses);
}
