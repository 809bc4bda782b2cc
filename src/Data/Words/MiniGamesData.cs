using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Words;

/// <summary>One word game, named as its tile in the lobby names it.</summary>
public sealed class MiniGamesData : IJsonOnDeserialized
{
    public string GameId { get; set; } = "";

    public List<LevelWordData> LevelsList { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(LevelsList);
}
