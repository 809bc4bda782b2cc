using Plumfeld.Data.Hidden;

namespace Plumfeld.Games.Hidden;

// Which step of the chain is played, and how: the child's next one, wrapped onto the chain, in the window's mode.
public sealed partial class HiddenGameSceneController
{
    /// <summary>Takes the chain's next step, wrapped onto its length, and attaches its options to its level.</summary>
    /// <exception cref="InvalidOperationException">The chain, its steps or the step's level are missing.</exception>
    public void PrepareLevel()
    {
        _taskIndex = hiddenProgressManager.GetCurrentTaskIndex();

        // Only a seek tile's category is played: any other stops the level here.
        _ = hiddenProgressManager.GetCurrentGameType();
        var chainId = hiddenProgressManager.TasksChainId;
        var chain = levelsData.ageConditionsList.Find(chain => chain.AgeCategoryId == chainId)
            ?? throw new InvalidOperationException($"There is no chain {chainId}.");
        if (chain.TasksList.Count == 0)
        {
            throw new InvalidOperationException($"The chain {chainId} has no steps.");
        }

        var step = chain.TasksList[_taskIndex % chain.TasksList.Count];
        var level = LevelOf(step);
        var following = chain.TasksList[(_taskIndex + 1) % chain.TasksList.Count];
        var next = LevelOf(following);

        // Attached before this step's own, so that a following step on the same level leaves this one's in place.
        next.CurrentLevelOptions = OptionsOf(following);
        level.CurrentLevelOptions = OptionsOf(step);
        (level.NextLevelData, _levelData) = (next, level);
        IsTutorialLevel = false;
    }

    private LevelData LevelOf(ConditionTaskData step) => levelsData.GetLevelData(step)
        ?? throw new InvalidOperationException($"The step's level {step.LevelId} is missing.");

    private LevelOptions OptionsOf(ConditionTaskData step) => new()
    {
        ScreenMode = hiddenProgressManager.GetCurrentScreenMode(),
        GameType = step.ConditionData.ConditionGameType,
        PresetId = step.PresetIndex - 1,
        LevelTask = step.ConditionData.ConditionTasksList,
        IsTutorial = false,
    };
}
