using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Painting;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Colouring;

/// <summary>Remembers the finished pictures, and carries the next picture from whoever opens the game to the game.</summary>
public sealed class PaintingGameProgressManager(PaintingLevelsListData paintingLevelsListData, SaveStore saves)
    : IInitializable
{
    public const string RecordKey = "painting_progress";

    private PaintingSaveData _progressData = new();

    /// <summary>Raised once for each picture that becomes finished, with its id.</summary>
    public event Action<string>? PaintingLevelFinished;

    /// <summary>The picture that the colouring scene plays next; none lets the scene choose one at random.</summary>
    public PaintingLevelData? SelectedLevel { get; set; }

    /// <summary>The language that the opener chose. The scene speaks the interface's language.</summary>
    public MiniGamesLanguages CurrentLanguage { get; set; }

    public void Initialize() => LoadData();

    /// <summary>A record that is missing, or that the store had to set aside, leaves every picture unfinished.</summary>
    public void LoadData()
    {
        _progressData = saves.Load(RecordKey, DataJson.Default.PaintingSaveData) ?? _progressData;
        UpdateLevelsList();
    }

    public void SaveData() => saves.Save(RecordKey, _progressData, DataJson.Default.PaintingSaveData);

    public void UpdateLevelsList()
    {
        foreach (var level in paintingLevelsListData.PaintingLevels)
        {
            level.IsFinished = CheckLevelFinished(level.LevelId);
        }
    }

    public void SetLanguage(MiniGamesLanguages language) => CurrentLanguage = language;

    public void SetLevel(PaintingLevelData? level) => SelectedLevel = level;

    public bool CheckLevelFinished(string levelId) => _progressData.FinishedLevelsList.Contains(levelId, StringComparer.Ordinal);

    /// <summary>A picture finished again changes nothing and writes nothing.</summary>
    public void SaveLevelFinished(string levelId)
    {
        if (CheckLevelFinished(levelId))
        {
            return;
        }

        _progressData.FinishedLevelsList.Add(levelId);
        UpdateLevelsList();
        OnPaintingLevelFinished(levelId);
        SaveData();
    }

    public void OnPaintingLevelFinished(string levelId) => PaintingLevelFinished?.Invoke(levelId);
}
