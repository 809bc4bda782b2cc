using Plumfeld.Data.Json;

namespace Plumfeld.Data.Catalogue;

/// <summary>A tile that opens a game.</summary>
public sealed class GamesInfoData : CoverData
{
    public string GameId { get; set; } = "";
    public string CategoryId { get; set; } = "";
    public MiniGamesEnum MiniGameId { get; set; }

    /// <summary>The name of a <see cref="LaunchParametersEnum"/>, then, for hidden objects, a chain of tasks.</summary>
    public List<string> GameParamsList { get; set; } = [];

    public override void OnDeserialized()
    {
        base.OnDeserialized();
        Shape.RequireNoNulls(GameParamsList);
    }
}
