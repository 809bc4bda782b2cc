/*
 * Holds amounts of coins, whose initial values stay in force for any property that the stored
 * record leaves out, and picks the letter game's reward by the type of level.
 */
namespace Plumfeld.Data.Settings;

/// <summary>How many coins each achievement pays.</summary>
public sealed class BalanceData
{
    public int InitialCoinsCount { get; set; } = 60;
    public int TutorialPoemFinishedReward { get; set; } = 200;
    public int MinigameLettersReward { get; set; } = 10;
    public int MinigameNumbersReward { get; set; } = 15;
    public int MinigameDigitsReward { get; set; } = 10;
    public int MinigameWordsReward { get; set; } = 20;
    public int PoemFinishedReward { get; set; } = 20;
    public int PaintingGameReward { get; set; } = 10;

    /// <summary>
    /// With the initial values, Word pays 20 and Digit 10. A type without an arm throws, so a new
    /// LevelType member needs one here.
    /// </summary>
    public int GetAlphabetReward(LevelType levelDataLevelType) => levelDataLevelType switch
    {
        LevelType.Letter => MinigameLettersReward,
        LevelType.Word => MinigameWordsReward,
        LevelType.Number => MinigameNumbersReward,
        LevelType.Digit => MinigameDigitsReward,
        _ => throw new ArgumentOutOfRangeException(nameof(levelDataLevelType), levelDataLevelType, null),
    };
}
