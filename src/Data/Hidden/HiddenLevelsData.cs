using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Hidden;

/// <summary>Every hidden-objects picture of each type, every list of tasks and every chain of steps.</summary>
public sealed class HiddenLevelsData : IJsonOnDeserialized
{
    public string TableID { get; set; } = "";

    public List<LevelData> numbersLevelsList { get; set; } = [];

    public List<LevelData> lettersLevelsList { get; set; } = [];

    public List<LevelData> imagesLevelsList { get; set; } = [];

    public List<ConditionData> conditionsList { get; set; } = [];

    public List<AgeConditionData> ageConditionsList { get; set; } = [];

    /// <summary>A level that the level editor plays once, its options attached; none plays the chain's next step.</summary>
    [JsonIgnore]
    public LevelData? SelectedLevel { get; set; }

    /// <summary>The level that a step names, looked up among the levels of its tasks' type only.</summary>
    public LevelData? GetLevelData(ConditionTaskData conditionData) =>
        LevelsOf(conditionData.ConditionData.ConditionGameType)
            .FirstOrDefault(level => level.LevelId == conditionData.LevelId);

    /// <summary>The levels of one type.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The type is none of the three.</exception>
    public List<LevelData> LevelsOf(HiddenGameType gameType) => gameType switch
    {
        HiddenGameType.Numbers => numbersLevelsList,
        HiddenGameType.Letters => lettersLevelsList,
        HiddenGameType.Images => imagesLevelsList,
        _ => throw new ArgumentOutOfRangeException(nameof(gameType), gameType, null),
    };

    /// <summary>The tasks of the first list of a type.</summary>
    /// <exception cref="InvalidOperationException">No list has that type.</exception>
    public List<string> GetDefaultLevelTask(HiddenGameType currentGameType) =>
        conditionsList.First(condition => condition.ConditionGameType == currentGameType).ConditionTasksList;

    /// <summary>One of the three fixed levels of the first-run tutorial, with fresh options attached.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is not 1, 2 or 3.</exception>
    /// <exception cref="InvalidOperationException">The level or its task list is missing.</exception>
    public LevelData GetTutorialLevel(int signalGameIndex)
    {
        var (levels, levelId, tasksId, gameType) = signalGameIndex switch
        {
            1 => (lettersLevelsList, "lvl1_a4_l", "letters_en_easy1", HiddenGameType.Letters),
            2 => (numbersLevelsList, "lvl1_a4_n", "num_easy1", HiddenGameType.Numbers),
            3 => (imagesLevelsList, "lvl1_a4_p", "images_a4_1_a", HiddenGameType.Images),
            _ => throw new ArgumentOutOfRangeException(nameof(signalGameIndex), signalGameIndex, "It is 1, 2 or 3."),
        };
        var level = levels.First(level => level.LevelId == levelId);
        level.CurrentLevelOptions = new LevelOptions
        {
            PresetId = 1,
            LevelTask = conditionsList.First(condition => condition.ConditionId == tasksId).ConditionTasksList,
            IsTutorial = true,
            GameType = gameType,
        };
        return level;
    }

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(
        numbersLevelsList, lettersLevelsList, imagesLevelsList, conditionsList, ageConditionsList);
}
