using System.Text.Json.Serialization;

namespace Plumfeld.Data.Painting;

/// <summary>One picture to colour, as its cover on the colouring shelf knows it.</summary>
public sealed class PaintingLevelData
{
    public string LevelId { get; set; } = "";

    /// <summary>The cover's picture among the colouring covers.</summary>
    public string CoverId { get; set; } = "";

    /// <summary>Set from the colouring progress while the app runs.</summary>
    [JsonIgnore]
    public bool IsFavorite { get; set; }

    /// <summary>Set from the colouring progress while the app runs. An unfinished picture shows in grey.</summary>
    [JsonIgnore]
    public bool IsFinished { get; set; }
}
