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

    /// <summary>
    /// The language that the game is played in: the interface's, if the game speaks it; English otherwise, unless the
    /// game speaks no English (the Russian letters), which is played in the first language that it speaks.
    /// </summary>
    public MiniGamesLanguages LanguageUnder(string interfaceLanguageCode)
    {
        var language = MiniGamesLanguage.FromCode(interfaceLanguageCode);
        if (Languages.Contains(language.ToString().ToLowerInvariant(), StringComparer.Ordinal))
        {
            return language;
        }

        return Languages is [var first, ..] && !Languages.Contains("en", StringComparer.Ordinal)
            ? MiniGamesLanguage.FromCode(first)
            : MiniGamesLanguages.En;
    }

    public override void OnDeserialized()
    {
        base.OnDeserialized();
        Shape.RequireNoNulls(GameParamsList);
    }
}
