/*
 * Builds a catalogue of any asked size by going round the shipped books again and again. Of adds
 * the books and their pages first, because the shelves are then cut from the ids already in the
 * library. Shelf titles go round in the same way.
 */
using Plumfeld.Data.Catalogue;

namespace Plumfeld.Playtesting;

/// <summary>The shipped books over and over, on shelves of ten: a library far larger than the shipped one.</summary>
public static class CrowdedLibrary
{
    private const int BooksAShelf = 10;

    public static PoemsGoogleDataScriptableObject Of(PoemsGoogleDataScriptableObject shipped, int books)
    {
        var originals = shipped.Poems.Values.ToList();
        var library = new PoemsGoogleDataScriptableObject();
        for (var number = 0; number < books; number++)
        {
            // With 12 shipped books, number 12 comes back to the first. The number in the id keeps
            // the copies apart. Both remainders here divide by a count, so books above zero need a
            // shipped book and a shown shelf.
            var original = originals[number % originals.Count];
            var id = $"{original.PoemId}-{number}";
            library.Poems[id] = new PoemInfoData
            {
                PoemId = id,
                CoverId = original.CoverId,
                ColorString = original.ColorString,
                TitleLocalizationId = original.TitleLocalizationId,
                DescriptionLocalizationId = original.DescriptionLocalizationId,
                SkillsList = original.SkillsList,
                PageCount = original.PageCount,
                Languages = original.Languages,
            };
            library.PoemsList[id] = new PoemData { PoemId = id, PoemPages = shipped.PoemsList[original.PoemId].PoemPages };
        }

        var titles = shipped.ShownShelves().Select(shelf => shelf.TitleLocalizationKey).ToList();
        // The last shelf takes what is left: 25 books make shelves of 10, 10 and 5.
        foreach (var (index, shelf) in library.Poems.Keys.Chunk(BooksAShelf).Index())
        {
            var id = $"shelf-{index}";
            library.CategoriesList.Add(new CategoriesData
            {
                CategoryId = id,
                TitleLocalizationKey = titles[index % titles.Count],
                PoemsIds = [.. shelf],
            });
            library.CategoriesOrderList.Add(id);
        }

        return library;
    }
}
