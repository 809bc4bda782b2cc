using System.Text.Json;
using Plumfeld.Data.Hidden;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Import.Hidden;

/// <summary>
/// Reads the hidden-objects levels, task lists and chains from a document: a folder of worksheets within the content
/// folder, or a workbook.
/// </summary>
public sealed class ProjectDataDownloadManager(string content)
{
    private const string LevelKey = "LevelId";
    private const string Key = "Id";
    private const string StepsColumn = "Tasks";

    /// <summary>
    /// Updates the levels' backgrounds, adding the levels that are new, and makes the task lists and the chains anew.
    /// A level is never removed and its layouts are never touched, as they are drawn in the level editor.
    /// </summary>
    /// <returns>The levels, or none when no document is named or it is not there; nothing is then changed.</returns>
    /// <exception cref="ToolException">
    /// A worksheet or a column is missing, a number cell holds no number, or a chain's steps are not a list of steps
    /// or name a task list that is not there. What was read before the failure stays read.
    /// </exception>
    public async Task<HiddenLevelsData?> GetSheet(HiddenLevelsData levelsData, string? documentId)
    {
        if (await Workbook.Find(content, documentId) is not { } document)
        {
            return null;
        }

        ParseLevelsData(document["LevelsNumbers"], levelsData.numbersLevelsList);
        ParseLevelsData(document["LevelsWords"], levelsData.lettersLevelsList);
        ParseLevelsData(document["LevelsImages"], levelsData.imagesLevelsList);
        ParseConditionsData(document["Tasks"], levelsData.conditionsList);
        ParseLevelTasksData(document["AgeCategories"], levelsData.ageConditionsList, levelsData.conditionsList);
        return levelsData;
    }

    private static void ParseLevelsData(Worksheet worksheet, List<LevelData> levels)
    {
        foreach (var row in worksheet.Rows(LevelKey))
        {
            var levelId = row.Text(LevelKey);
            if (levels.Find(level => level.LevelId == levelId) is not { } level)
            {
                levels.Add(level = new LevelData { LevelId = levelId });
            }

            level.PhoneBgId = row.Text("PhoneBgId");
            level.TabletBgId = row.Text("TabletBgId");
        }
    }

    private static void ParseConditionsData(Worksheet worksheet, List<ConditionData> conditions)
    {
        conditions.Clear();
        foreach (var row in worksheet.Rows(Key))
        {
            conditions.Add(new ConditionData
            {
                ConditionId = row.Text(Key),
                ConditionGameType = row.ExactMember<HiddenGameType>("ConditionType"),
                ConditionTasksList = [.. row.Text("Conditions").Replace(" ", "", StringComparison.Ordinal).Split(',')],
            });
        }
    }

    private static void ParseLevelTasksData(
        Worksheet worksheet, List<AgeConditionData> chains, List<ConditionData> conditions)
    {
        chains.Clear();
        foreach (var row in worksheet.Rows(Key))
        {
            var chain = new AgeConditionData { AgeCategoryId = row.Text(Key), Age = row.Int("Age") };
            chain.TasksList = ReadSteps(row);
            foreach (var step in chain.TasksList)
            {
                var tasks = conditions.Find(condition => condition.ConditionId == step.ConditionDataId)
                    ?? throw row.Error(StepsColumn, $"no task list in 'Tasks' has the id '{step.ConditionDataId}'");
                step.ConditionData = new ConditionData
                {
                    ConditionId = tasks.ConditionId,
                    ConditionGameType = tasks.ConditionGameType,
                    ConditionTasksList = [.. tasks.ConditionTasksList],
                };
                chain.ConditionGameType = tasks.ConditionGameType;
            }

            chains.Add(chain);
        }
    }

    private static List<ConditionTaskData> ReadSteps(SheetRow row)
    {
        const string Expected = """a list of steps, [{"LevelId": …, "PresetIndex": …, "ConditionDataId": …}]""";
        try
        {
            var steps = JsonSerializer.Deserialize(row.Text(StepsColumn), StepsJson.Default.ListConditionTaskData);
            return steps is not null && !steps.Contains(null!) ? steps : throw row.Expected(Expected, StepsColumn);
        }
        catch (JsonException)
        {
            throw row.Expected(Expected, StepsColumn);
        }
    }
}
