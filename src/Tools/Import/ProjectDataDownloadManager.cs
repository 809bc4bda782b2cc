using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Settings;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Import;

/// <summary>
/// Reads the letter game's levels from the worksheets "Levels_en" and "Levels_ru" of a document: a folder of
/// worksheets within the content folder, or a workbook.
/// </summary>
public sealed class ProjectDataDownloadManager(string content)
{
    private const string Key = "Id";

    private static readonly (string Title, MiniGamesLanguages Language)[] Worksheets =
        [("Levels_en", MiniGamesLanguages.En), ("Levels_ru", MiniGamesLanguages.Ru)];

    /// <summary>
    /// Empties the list, then fills it with one level a row, the English worksheet first. The rows run down to the
    /// last filled id, and none is skipped. Each level is added as its row is read, so that after a failure the list
    /// holds the rows before it.
    /// </summary>
    /// <returns>The list, or none when no document is named or it is not there; the list is then left empty.</returns>
    /// <exception cref="ToolException">A worksheet or a column is missing, or a number cell holds no number.</exception>
    public async Task<LevelsData?> GetSheet(LevelsData levelsData, string? documentId)
    {
        levelsData.levelsList.Clear();
        if (await Workbook.Find(content, documentId) is not { } document)
        {
            return null;
        }

        foreach (var (title, language) in Worksheets)
        {
            foreach (var row in document[title].Rows(Key))
            {
                levelsData.levelsList.Add(ParseLevelData(row, language));
            }
        }

        return levelsData;
    }

    private static LevelData ParseLevelData(SheetRow row, MiniGamesLanguages language) => new()
    {
        id = row.Int(Key),
        letters = row.Text("letters"),
        lettersIdList = [.. row.Text("letters").Select(character => character.ToString())],
        preview = row.Text("preview"),
        audioId = row.Text("soundId"),
        backId = row.Text("backId"),
        patternId = row.Int("patternId"),
        cursorId = row.Text("cursorId"),
        language = language,
        category = row.ExactMember<LaunchParametersEnum>("category"),
        levelType = row.ExactMember<LevelType>("type"),
    };
}
