using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Painting;

/// <summary>The pictures to colour, in the order of their shelf.</summary>
public sealed class PaintingLevelsListData : IJsonOnDeserialized
{
    /// <summary>The spreadsheet that the list was imported from.</summary>
    public string tableId { get; set; } = "";

    public List<PaintingLevelData> PaintingLevels { get; set; } = [];

    /// <summary>The picture that the next colouring scene opens.</summary>
    [JsonIgnore]
    public PaintingLevelData? SelectedLevel { get; set; }

    /// <summary>The picture at a place of the shelf, counted from 1.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The shelf has no picture there.</exception>
    public PaintingLevelData GetTutorialLevel(int position) => PaintingLevels[position - 1];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(PaintingLevels);
}
