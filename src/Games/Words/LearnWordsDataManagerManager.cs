using Plumfeld.Data.Words;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Words;

/// <summary>Finds a word game's levels by the game's id and a level's number.</summary>
public sealed class LearnWordsDataManagerManager(
    MiniGamesScriptableObject miniGamesSettings, LearnWordsProgressManager progressManager) : IInitializable
{
    private readonly MiniGamesScriptableObject _miniGamesSettings = miniGamesSettings;

    public LearnWordsProgressManager ProgressManager { get; } = progressManager;

    public void Initialize()
    {
    }

    public MiniGamesData? GetMiniGame(string? gameId) =>
        _miniGamesSettings.MiniGamesList.Find(game => game.GameId == gameId);

    /// <summary>The level of that number; the game's first level when it has none of that number.</summary>
    /// <remarks>A game without levels has nothing to play either.</remarks>
    public LevelWordData? GetLevelGame(string? gameId, int levelIndex) => GetMiniGame(gameId) is { } game
        ? game.LevelsList.Find(level => level.IndexLevel == levelIndex) ?? game.LevelsList.FirstOrDefault()
        : null;

    /// <summary>The largest level number of the game; 1 for an unknown game or one without levels.</summary>
    public int GetMaxLevelGame(string? gameId) =>
        GetMiniGame(gameId) is { LevelsList.Count: > 0 } game ? game.LevelsList.Max(level => level.IndexLevel) : 1;
}
