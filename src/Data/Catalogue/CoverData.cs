using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Catalogue;

/// <summary>What a story and a game have in common on a shelf.</summary>
public abstract class CoverData : IJsonOnDeserialized
{
    public string CoverId { get; set; } = "";
    public string MusicId { get; set; } = "";
    public string TitleLocalizationId { get; set; } = "";
    public int Order { get; set; }
    public List<string> Languages { get; set; } = [];

    /// <summary>The cover's colour, for <see cref="ColourText.Parse"/>.</summary>
    public string ColorString { get; set; } = "";

    [JsonIgnore]
    public bool IsFavorite { get; set; }

    public virtual void OnDeserialized() => Shape.RequireNoNulls(Languages);
}
