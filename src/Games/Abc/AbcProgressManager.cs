using Plumfeld.Core.Device;
using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Abc;

/// <summary>
/// How far each row of the letter game is open, and which row the lobby's tile chose: one category in one language.
/// </summary>
public sealed class AbcProgressManager(SaveStore saves, Stage stage) : IInitializable
{
    public const string RecordKey = "abc_progress";

    private AbcSavedata? _progressData;
    private MiniGamesLanguages _currentLanguage;
    private LaunchParametersEnum _currentCategory;

    /// <summary>Raised once the record has been read.</summary>
    public event Action? OnIsProgressReady;

    public void Initialize() => LoadSave();

    public void LoadSave()
    {
        LoadSaveFile();
        IsProgressReady();
    }

    /// <summary>A record that is missing, or that the store had to set aside, opens every row at its first level.</summary>
    public void LoadSaveFile() =>
        _progressData = saves.Load(RecordKey, DataJson.Default.AbcSavedata) ?? _progressData ?? new AbcSavedata();

    public void SaveProgress() => saves.Save(RecordKey, Progress, DataJson.Default.AbcSavedata);

    public void IsProgressReady() => OnIsProgressReady?.Invoke();

    public void SetLanguage(MiniGamesLanguages language) => _currentLanguage = language;

    public void SetCategory(LaunchParametersEnum category) => _currentCategory = category;

    /// <summary>The row of the chosen category and language, made at stage 0 on its first visit.</summary>
    public CategoryProgress GetProgressData() => RowOf((int)_currentLanguage, (int)_currentCategory);

    /// <summary>Opens a row up to a stage. A stage is never lowered, and nothing is written.</summary>
    public void UpdateProgress(int language, int category, int stageFinished)
    {
        var row = RowOf(language, category);
        row.CurrentProgressStage = Math.Max(row.CurrentProgressStage, stageFinished);
    }

    /// <summary>A finished level opens the next one of its row, and the record is written whatever it opened.</summary>
    public void UpdateProgress(LevelData levelData)
    {
        if (levelData.NextLevelData is { } next)
        {
            next.IsUnlocked = true;
            UpdateProgress((int)_currentLanguage, (int)_currentCategory, next.LevelIndex);
        }

        SaveProgress();
    }

    /// <summary>The code of the chosen language, as the letters name theirs: "en", "ru", "ptbr".</summary>
    public string GetLanguage() => _currentLanguage.ToString().ToLowerInvariant();

    /// <summary>The game's own measure of the screen as it is now.</summary>
    public bool CheckIsTablet() => stage.IsTabletNow();

    private AbcSavedata Progress => _progressData ??= new AbcSavedata();

    private CategoryProgress RowOf(int language, int category)
    {
        var row = Progress.CategoriesProgress.Find(row => row.CategoryId == category && row.Language == language);
        if (row is null)
        {
            row = new CategoryProgress { CategoryId = category, Language = language };
            Progress.CategoriesProgress.Add(row);
        }

        return row;
    }
}
