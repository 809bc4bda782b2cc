using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;

namespace Plumfeld.Tools.Hidden;

/// <summary>The language that the app plays a task list in: that of the game tile whose chain has a step of it.</summary>
public static class TaskListLanguage
{
    /// <summary>The language's code in the sounds' ids, such as "ru"; English for a list that no tile plays.</summary>
    public static string Of(
        string conditionId, HiddenLevelsData levels, IEnumerable<GamesInfoData> games, string interfaceLanguageCode)
    {
        var chains = levels.ageConditionsList
            .Where(chain => chain.TasksList.Exists(step => step.ConditionDataId == conditionId))
            .Select(chain => chain.AgeCategoryId)
            .ToHashSet(StringComparer.Ordinal);
        var game = games.FirstOrDefault(game =>
            game.MiniGameId == MiniGamesEnum.Seek && game.GameParamsList is [_, var chain, ..] && chains.Contains(chain));
        return (game?.LanguageUnder(interfaceLanguageCode) ?? MiniGamesLanguages.En).ToString().ToLowerInvariant();
    }
}
