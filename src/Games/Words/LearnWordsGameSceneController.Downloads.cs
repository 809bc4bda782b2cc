using Plumfeld.Core.Content;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Words;
using Plumfeld.Engine.Content;

namespace Plumfeld.Games.Words;

// What a level needs from the content, and its download.
public sealed partial class LearnWordsGameSceneController
{
    /// <summary>
    /// Every id that the level asks for, each once, in the order of its questions, in the letter case in which the
    /// game looks it up: the words' pictures and the clips in lower case, the dressing and the card background as
    /// written.
    /// </summary>
    public static List<string> CollectAllAssetIds(LevelWordData level, MiniGamesLanguages language)
    {
        var code = "_" + language.ToString().ToLowerInvariant();
        var ids = level.PhasesLevelData.SelectMany(phase => (IEnumerable<string>)
        [
            phase.AppearanceLevelData.BackGroundLevelId,
            phase.AppearanceLevelData.BackGroundItemImageId,
            phase.AnswerWord.PictureId.ToLowerInvariant(),
            .. phase.OtherWords.Select(word => word.PictureId.ToLowerInvariant()),
            Suffixed(phase.QuestionWordData.QuestionId, code),
            Suffixed(phase.QuestionWordData.QuestionRepeatWord, code),
        ]);
        return [.. ids.Where(id => !string.IsNullOrEmpty(id)).Distinct()];

        static string Suffixed(string id, string code) =>
            string.IsNullOrEmpty(id) ? "" : (id + code).ToLowerInvariant();
    }

    /// <summary>The ids of the level that the catalogue knows. The others are left out of the game.</summary>
    public static async Task<List<string>> KnownAssetIds(LevelWordData level, MiniGamesLanguages language)
    {
        List<string> known = [];
        foreach (var id in CollectAllAssetIds(level, language))
        {
            if (await AddressablesManager.CheckLocationOperation(id))
            {
                known.Add(id);
            }
        }

        return known;
    }

    /// <summary>Downloads each id's needs on its own, all at once. Any failure fails the whole.</summary>
    public Task DownloadDependenciesInParallel(IReadOnlyList<string> keys) => Task.WhenAll(keys.Distinct().Select(
        key => AddressablesManager.PreloadBundles(
            [key], null, () => throw new ContentException($"The content {key} could not be downloaded."))));
}
