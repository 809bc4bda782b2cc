using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Abc;

/// <summary>One letter or digit as it is traced: its pictures, its sound and its strokes.</summary>
public sealed class LetterData : IJsonOnDeserialized
{
    /// <summary>What a level's letter must be to choose this record.</summary>
    public string letterString { get; set; } = "";

    /// <summary>The stem of the ids of its pictures and its sound.</summary>
    public string letterID { get; set; } = "";

    /// <summary>A game language's code: en, ru and so on.</summary>
    public string language { get; set; } = "";

    /// <summary>Big, Small or Numbers.</summary>
    public string letterCategory { get; set; } = "";

    public string audioID { get; set; } = "";

    public string backgroundID { get; set; } = "";

    /// <summary>The letter's size on screen, in canvas units.</summary>
    public Vector2 letterTextureSize { get; set; }

    /// <summary>The strokes, in the order they are traced.</summary>
    public List<LetterPathData> paintStages { get; set; } = [];

    public float brushSize { get; set; } = 2.25f;

    /// <summary>Added to the letter's height whenever it is shown, so that its baseline meets its neighbours'.</summary>
    public float offsetY { get; set; }

    /// <summary>The fill pattern of the level being played.</summary>
    [JsonIgnore]
    public string? LetterPatternId { get; set; }

    public string GetStrokeImageId => letterID + "_Stroke_" + letterCategory + "_" + language;

    public string GetMaskImageId => letterID + "_Black_" + letterCategory + "_" + language;

    public string LetterSoundId => letterID + "_letter_sounds_" + language;

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(paintStages);
}
