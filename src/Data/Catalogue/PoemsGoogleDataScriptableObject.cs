using System.Text.Json.Serialization;
using Plumfeld.Data.Json;

namespace Plumfeld.Data.Catalogue;

/// <summary>The library: every story, game tile and shelf. All readers share its one set of records.</summary>
public sealed class PoemsGoogleDataScriptableObject : IJsonOnDeserialized
{
    /// <summary>The spreadsheet that it was imported from.</summary>
    public string Link { get; set; } = "";

    /// <summary>The pages of each story, by its id.</summary>
    public OrderedDictionary<string, PoemData> PoemsList { get; set; } = [];

    public OrderedDictionary<string, PoemInfoData> Poems { get; set; } = [];
    public OrderedDictionary<string, GamesInfoData> Games { get; set; } = [];
    public List<CategoriesData> CategoriesList { get; set; } = [];
    public List<CategoriesData> GamesCategoriesList { get; set; } = [];

    /// <summary>The ids of the story shelves, in the order in which they are shown.</summary>
    public List<string> CategoriesOrderList { get; set; } = [];

    /// <summary>
    /// The story shelves that the library shows: those named in the order list that hold at least one story, in
    /// its order. A second shelf of the same id is left out.
    /// </summary>
    public List<CategoriesData> ShownShelves() =>
    [
        .. CategoriesList
            .Where(shelf => CategoriesOrderList.Contains(shelf.CategoryId) && shelf.PoemsIds.Any(Poems.ContainsKey))
            .DistinctBy(shelf => shelf.CategoryId)
            .OrderBy(shelf => CategoriesOrderList.IndexOf(shelf.CategoryId)),
    ];

    /// <summary>The shelf that the book of the day joins: the editors' choice, or else the first shelf shown.</summary>
    public CategoriesData? ChoiceShelf()
    {
        var shown = ShownShelves();
        return shown.Find(shelf => shelf.CategoryId == CategoriesData.EditorsId) ?? shown.FirstOrDefault();
    }

    void IJsonOnDeserialized.OnDeserialized() => Shape.RequireNoNulls(
        PoemsList.Values, Poems.Values, Games.Values, CategoriesList, GamesCategoriesList, CategoriesOrderList);
}
