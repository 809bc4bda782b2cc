using System.Text.Json.Serialization;

namespace Plumfeld.Data.Catalogue;

/// <summary>A story as the shelves and the preview know it. Its pages are in <see cref="PoemData"/>.</summary>
public sealed class PoemInfoData : CoverData
{
    public string PoemId { get; set; } = "";
    public string DescriptionLocalizationId { get; set; } = "";
    public List<int> SkillsList { get; set; } = [];
    public int PageCount { get; set; }

    /// <summary>The title in the current language.</summary>
    [JsonIgnore]
    public string LocalizedTitleString { get; set; } = "";

    /// <summary>Whether this is the book of the day.</summary>
    [JsonIgnore]
    public bool IsDaily { get; set; }
}
