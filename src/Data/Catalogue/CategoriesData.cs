using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Catalogue;

/// <summary>A shelf of stories or of games.</summary>
public sealed class CategoriesData : IJsonOnDeserialized
{
    /// <summary>The editors' choice, the shelf of the book of the day.</summary>
    public const string EditorsId = "editors";

    public string CategoryId { get; set; } = "";
    public string TitleLocalizationKey { get; set; } = "";

    /// <summary>Only shelves of stories have a subtitle.</summary>
    public string? SubLocalizationKey { get; set; }

    /// <summary>Whether a shelf of games is shown. Shelves of stories ignore it.</summary>
    public bool IsActive { get; set; }

    /// <summary>Empty on a shelf of games: there each game names its shelf.</summary>
    public List<string> PoemsIds { get; set; } = [];

    /// <summary>A slot for each id once <see cref="FillPoems"/> has run, null where no story has that id.</summary>
    [JsonIgnore]
    public List<PoemInfoData?> CategoryPoems { get; set; } = [];

    public bool IsEmpty => PoemsIds.Count == 0;

    public void FillPoems(IReadOnlyCollection<PoemInfoData> poems) =>
        CategoryPoems = [.. PoemsIds.Select(id => poems.FirstOrDefault(poem => poem.PoemId == id))];

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(PoemsIds);
}
