using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Words;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Words;

/// <summary>Carries the lobby's choice of word game and language into the game, and remembers each game's level.</summary>
public sealed class LearnWordsProgressManager(SaveStore saves) : IInitializable
{
    public const string RecordKey = "learn_words_progress";

    private LearnWordSaveData? _progressData;
    private MiniGamesLanguages _currentLanguage;
    private string _currentGameID = "";

    public void Initialize() => LoadSave();

    /// <summary>A record that is missing, or that the store had to set aside, starts every game at its first level.</summary>
    public void LoadSave() =>
        _progressData = saves.Load(RecordKey, DataJson.Default.LearnWordSaveData) ?? _progressData ?? new();

    public void SaveProgress() => saves.Save(RecordKey, Progress, DataJson.Default.LearnWordSaveData);

    /// <summary>The game's row. A game's first visit adds it at level 1, and saves; an empty id has none.</summary>
    public GameProgress? GetGameProgress(string? gameId)
    {
        if (Progress.GameProgresses.Find(row => row.GameId == gameId) is { } row)
        {
            return row;
        }

        if (string.IsNullOrEmpty(gameId))
        {
            return null;
        }

        row = new GameProgress { GameId = gameId };
        Progress.GameProgresses.Add(row);
        SaveProgress();
        return row;
    }

    /// <summary>The number of the level that the game plays next; -1 for an empty id.</summary>
    public int GetCurrentIndexLevel(string? gameId) => GetGameProgress(gameId)?.LastFinishLevel ?? -1;

    /// <summary>Moves the game on to its next level, and from its last level back to the first; then saves.</summary>
    public void UpdateGameProgress(string? gameId, int maxLevel)
    {
        if (GetGameProgress(gameId) is not { } row)
        {
            return;
        }

        row.LastFinishLevel = row.LastFinishLevel < maxLevel ? row.LastFinishLevel + 1 : 1;
        SaveProgress();
    }

    public void SetLanguage(MiniGamesLanguages language) => _currentLanguage = language;

    public void SetGameId(string gameId) => _currentGameID = gameId;

    public MiniGamesLanguages GetLanguage() => _currentLanguage;

    public string GetGameId() => _currentGameID;

    private LearnWordSaveData Progress => _progressData ??= new LearnWordSaveData();
}
