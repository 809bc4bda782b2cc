using System.Text.Json.Serialization;

namespace Plumfeld.Data.Painting;

/// <summary>One picture to colour.</summary>
public sealed class PaintingLevelData
{
    /// <summary>What the finished list keeps, and the level's name in analytics.</summary>
    public string LevelId { get; set; } = "";

    /// <summary>The picture in colour, on a phone's screen. Ids are lower case.</summary>
    public string PhoneBackgroundId { get; set; } = "";

    /// <summary>The picture in colour, on a tablet's screen. Ids are lower case.</summary>
    public string TabletBackgroundId { get; set; } = "";

    /// <summary>The cover's picture among the colouring covers, and how the tutorial finds its pictures.</summary>
    public string CoverId { get; set; } = "";

    /// <summary>Set from the colouring progress while the app runs.</summary>
    [JsonIgnore]
    public bool IsFavorite { get; set; }

    /// <summary>Set from the colouring progress while the app runs. An unfinished picture shows in grey.</summary>
    [JsonIgnore]
    public bool IsFinished { get; set; }
}
