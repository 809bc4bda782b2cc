namespace Plumfeld.Data.Words;

/// <summary>One word game's place.</summary>
public sealed class GameProgress
{
    public string GameId { get; set; } = "";

    /// <summary>In spite of its name, the number of the level played next: 1 at first, and after the last level.</summary>
    public int LastFinishLevel { get; set; } = 1;
}
