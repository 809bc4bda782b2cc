using Plumfeld.Core.Device;
using Plumfeld.Core.Storage;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Engine;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Hidden;

/// <summary>
/// Carries the lobby's choice of chain and language into the hidden-objects game, and remembers for every chain how
/// many of its steps have been finished.
/// </summary>
public sealed class HiddenProgressManager(HiddenLevelsData levelsData, SaveStore saves, Stage stage) : IInitializable
{
    public const string RecordKey = "hidden_progress";

    private MiniGamesLanguages _currentLanguage;
    private LaunchParametersEnum _currentCategory;
    private string? _currentTasksChainId;
    private HiddenProgressSaveData? _progressData;

    public string? TasksChainId => _currentTasksChainId;

    public void Initialize() => LoadSave();

    /// <summary>A record that is missing, or that the store had to set aside, starts every chain at its first step.</summary>
    public void LoadSave() =>
        _progressData = saves.Load(RecordKey, HiddenJson.Default.HiddenProgressSaveData) ?? _progressData ?? new();

    public void SaveProgress() => saves.Save(RecordKey, Progress, HiddenJson.Default.HiddenProgressSaveData);

    public void SetLanguage(MiniGamesLanguages language) => _currentLanguage = language;

    /// <summary>The tile's category and chain: its first two parameters.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The tile has fewer than two parameters.</exception>
    public void SetGamesParams(IReadOnlyList<string> gameGameParamsList)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(gameGameParamsList.Count, 2, nameof(gameGameParamsList));
        _currentCategory = Enum.TryParse<LaunchParametersEnum>(gameGameParamsList[0], true, out var category)
            && Enum.IsDefined(category)
                ? category
                : LaunchParametersEnum.Letters;
        _currentTasksChainId = gameGameParamsList[1];
    }

    public void SetCategory(LaunchParametersEnum category) => _currentCategory = category;

    public void SetTasksId(string gameGameParams) => _currentTasksChainId = gameGameParams;

    /// <summary>Lets the game play the chain's next step rather than a level that the level editor chose.</summary>
    public void PrepareNormalLevels() => levelsData.SelectedLevel = null;

    /// <exception cref="ArgumentOutOfRangeException">The category is not one of the three seek categories.</exception>
    public HiddenGameType GetCurrentGameType() => _currentCategory switch
    {
        LaunchParametersEnum.SeekLetters => HiddenGameType.Letters,
        LaunchParametersEnum.SeekNumbers => HiddenGameType.Numbers,
        LaunchParametersEnum.SeekObjects => HiddenGameType.Images,
        _ => throw new ArgumentOutOfRangeException(nameof(_currentCategory), _currentCategory, "It is no seek game."),
    };

    /// <summary>The code of the game's language in its sounds' ids: "en", "ru", "ptbr".</summary>
    public string GetLanguage() => _currentLanguage.ToString().ToLowerInvariant();

    /// <summary>Judged anew at every level, so that a window made squarer gets the squarer layouts.</summary>
    public bool CheckIsTablet() => stage.IsTabletNow();

    public ScreenMode GetCurrentScreenMode() => CheckIsTablet() ? ScreenMode.Tablet : ScreenMode.Phone;

    /// <summary>
    /// How many steps of the current chain are finished. A chain's first visit adds its row, and saves; without a
    /// chain there is no row to add, and it is 0.
    /// </summary>
    public int GetCurrentTaskIndex()
    {
        if (string.IsNullOrEmpty(_currentTasksChainId))
        {
            return 0;
        }

        if (RowOf(_currentTasksChainId) is { } row)
        {
            return row.TaskIndex;
        }

        Progress.TaskProgressData.Add(new HiddenTaskProgressData { TaskId = _currentTasksChainId });
        SaveProgress();
        return 0;
    }

    /// <summary>Advances the chain past the step of this index, and saves. A replayed or stale step changes nothing.</summary>
    public void SetTaskFinished(int taskIndex)
    {
        if (string.IsNullOrEmpty(_currentTasksChainId))
        {
            return;
        }

        var row = RowOf(_currentTasksChainId);
        if (row is null)
        {
            row = new HiddenTaskProgressData { TaskId = _currentTasksChainId };
            Progress.TaskProgressData.Add(row);
        }

        if (taskIndex == row.TaskIndex)
        {
            row.TaskIndex = taskIndex + 1;
            SaveProgress();
        }
    }

    private HiddenProgressSaveData Progress => _progressData ??= new HiddenProgressSaveData();

    private HiddenTaskProgressData? RowOf(string? chainId) =>
        Progress.TaskProgressData.Find(row => row.TaskId == chainId);
}
