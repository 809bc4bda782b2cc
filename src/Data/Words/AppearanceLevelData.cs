namespace Plumfeld.Data.Words;

/// <summary>How a question looks: the cards' background and the dressing of the scene.</summary>
public sealed class AppearanceLevelData
{
    public string BackGroundItemImageId { get; set; } = "";

    public string BackGroundLevelId { get; set; } = "";
}
