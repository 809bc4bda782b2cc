namespace Plumfeld.Data.Hidden;

/// <summary>How a level is played next: which layout, which tasks, and whether as the tutorial's level.</summary>
public sealed class LevelOptions
{
    /// <summary>The ids to find, in the panel's order. The step's own list, not a copy.</summary>
    public List<string> LevelTask { get; set; } = [];

    /// <summary>The layout, from 0.</summary>
    public int PresetId { get; set; }

    public ScreenMode ScreenMode { get; set; }

    public HiddenGameType GameType { get; set; }

    public LevelData? NextLevel { get; set; }

    public bool IsTutorial { get; set; }
}
