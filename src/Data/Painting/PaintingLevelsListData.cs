using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Painting;

/// <summary>The pictures to colour, in the order of their shelf.</summary>
public sealed class PaintingLevelsListData : IJsonOnDeserialized
{
    /// <summary>The spreadsheet that the list was imported from.</summary>
    public string tableId { get; set; } = "";

    public List<PaintingLevelData> PaintingLevels { get; set; } = [];

    /// <summary>A picture that the list holds for whoever asks; the colouring scene asks its progress instead.</summary>
    [JsonIgnore]
    public PaintingLevelData? SelectedLevel { get; set; }

    /// <summary>The picture at a place of the shelf, counted from 1.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The shelf has no picture there.</exception>
    public PaintingLevelData GetTutorialLevel(int tutorialGameIndex) => PaintingLevels[tutorialGameIndex - 1];

    /// <summary>The first picture with this cover, matched exactly, or none.</summary>
    public PaintingLevelData? GetTutorialLevel(string coverId) =>
        PaintingLevels.Find(level => string.Equals(level.CoverId, coverId, StringComparison.Ordinal));

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(PaintingLevels);
}
