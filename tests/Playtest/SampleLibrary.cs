using Plumfeld.Data.Catalogue;

namespace Plumfeld.Playtesting;

/// <summary>
/// A small library of four shelves in the manner of the real one, for playtests that need particular books. Its
/// titles are terms that every language has, and its covers and narration are missing, as they are offline.
/// </summary>
public static class SampleLibrary
{
    public static readonly string[] Editors = ["fox-kite", "goodnight-owl", "little-whale", "bunny-garden", "busy-bee"];

    private static readonly (string Id, string Colour, int[] Skills)[] Books =
    [
        ("fox-kite", "#FF8A5B", [5, 7, 1]),
        ("goodnight-owl", "#5B4BC4", [8, 6, 5]),
        ("little-whale", "#2D9CDB", [6, 5, 1]),
        ("bunny-garden", "#6CC24A", [9, 7, 2]),
        ("busy-bee", "#F2B728", [4, 7, 3]),
        ("snow-day", "#7FB7E8", [4, 7, 10]),
        ("red-bus", "#E4473D", [4, 3, 2]),
        ("sleepy-moon", "#3D5A98", [8, 4]),
    ];

    /// <summary>This library, for a look at the lobby while the shipped one has no shelf to show.</summary>
    public static PoemsGoogleDataScriptableObject? InPlaceOfAnEmptyLibrary(PlaytestOptions options)
    {
        using var app = Playtest.InPetRoom(options: options);
        return app.Get<PoemsGoogleDataScriptableObject>().ShownShelves().Count > 0 ? null : Create();
    }

    /// <summary>Each book is titled by one of the skills, so that a search can find it in any language.</summary>
    public static PoemsGoogleDataScriptableObject Create()
    {
        var library = new PoemsGoogleDataScriptableObject();
        foreach (var (index, (id, colour, skills)) in Books.Index())
        {
            library.Poems[id] = new PoemInfoData
            {
                PoemId = id,
                CoverId = $"cover-{id}",
                ColorString = colour,
                SkillsList = [.. skills],
                TitleLocalizationId = $"poetry_skill_{index + 1}",
                DescriptionLocalizationId = "loc_tutorial_go_read_poem",
            };
            var book = library.PoemsList[id] = new PoemData { PoemId = id };
            foreach (var page in Enumerable.Range(1, 3))
            {
                var added = book.AddPage($"{page}", default, default, "backdrop-meadow", "backdrop-hill", null);
                added.AddTextTranslation("en", $"{id} page {page}");
                added.AddAudioTranslation("en", $"{id}-{page}-en");
            }
        }

        Shelf(library, "editors", "navigation.favorite", Editors);
        Shelf(library, "friends", "poetry_skill_5", ["fox-kite", "bunny-garden", "little-whale", "red-bus"]);
        Shelf(library, "rhymes", "poetry_skill_4", ["busy-bee", "snow-day", "red-bus", "sleepy-moon"]);
        Shelf(library, "bedtime", "poetry_skill_8", ["goodnight-owl", "sleepy-moon", "little-whale", "snow-day"]);
        return library;
    }

    private static void Shelf(PoemsGoogleDataScriptableObject library, string id, string title, string[] books)
    {
        library.CategoriesList.Add(new CategoriesData { CategoryId = id, TitleLocalizationKey = title, PoemsIds = [.. books] });
        library.CategoriesOrderList.Add(id);
    }
}
