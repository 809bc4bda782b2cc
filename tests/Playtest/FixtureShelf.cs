/*
 * Builds a fixed catalogue in code, with one shelf that holds its books in a set order. Library
 * describes each book as a row of Page records, and Add turns these into the catalogue's own
 * entries, page by page and language by language. The public ids and spots let a playtest name a
 * book or a place without repeating its value.
 */
using Plumfeld.Data.Catalogue;

namespace Plumfeld.Playtesting;

/// <summary>
/// A small library of three books for the reader's playtests, with pictures and sounds that the app already has.
/// Each page's narration is a sound of its own, so that what is heard tells which page was read.
/// </summary>
public static class FixtureShelf
{
    /// <summary>Three pages. Nobody reads the second aloud, and the third has no Spanish.</summary>
    public const string Picnic = "moon-picnic";

    /// <summary>
    /// Two pages, both in English alone and both read aloud.
    /// </summary>
    public const string Rain = "rain-song";

    /// <summary>
    /// A single page, so its first page is also its last.
    /// </summary>
    public const string Pebble = "one-pebble";

    public const string ShelfId = "fixture";

    public static readonly Vector2 TopLeftSpot = new(314, -107);
    public static readonly Vector2 BottomRightSpot = new(990, -637);

    /// <summary>
    /// Makes a new library at each call.
    /// </summary>
    public static PoemsGoogleDataScriptableObject Library()
    {
        var library = new PoemsGoogleDataScriptableObject();
        Add(library, Picnic, "The Moon Picnic", "#5B4BC4",
            new Page("backdrop-meadow", TopLeftSpot, "en", "The moon packs a picnic.", "puppy-eat1")
                .And("es", "La luna prepara un picnic.", "puppy-play1"),
            new Page("backdrop-hill", BottomRightSpot, "en", "Stars bring the jam,\nand clouds bring the bread.", null)
                .And("es", "Las estrellas traen la mermelada.", null),
            new Page("backdrop-garden", TopLeftSpot, "en", "Everyone eats and sings.", "puppy-eat3"));
        Add(library, Rain, "The Rain Song", "#2D9CDB",
            new Page("backdrop-room", TopLeftSpot, "en", "Pitter, patter, says the rain.", "puppy-idle1"),
            new Page("backdrop-room-night", BottomRightSpot, "en", "Hush now, says the night.", "puppy-idle3"));
        Add(library, Pebble, "One Pebble", "#4CAF7E",
            new Page("backdrop-meadow", BottomRightSpot, "en", "A pebble rolls all the way home.", "puppy-idle2"));
        library.CategoriesList.Add(new CategoriesData { CategoryId = ShelfId, PoemsIds = [Picnic, Rain, Pebble] });
        return library;
    }

    /// <summary>
    /// Needs at least one page, as the first page's picture becomes the cover.
    /// </summary>
    private static void Add(
        PoemsGoogleDataScriptableObject library, string id, string title, string colour, params Page[] pages)
    {
        // The title id is the same for each book; the book's own title goes in
        // LocalizedTitleString.
        library.Poems[id] = new PoemInfoData
        {
            PoemId = id,
            CoverId = pages[0].Picture,
            ColorString = colour,
            LocalizedTitleString = title,
            TitleLocalizationId = "consent.title",
            PageCount = pages.Length,
        };
        var book = library.PoemsList[id] = new PoemData { PoemId = id };
        foreach (var (number, page) in pages.Index())
        {
            // Page ids count from "1", so index 0 becomes "1". The page's one spot and one picture
            // each fill two arguments.
            var added = book.AddPage(
                $"{number + 1}", page.Spot, page.Spot, page.Picture, page.Picture, overrides: null);
            foreach (var (language, text, narration) in page.Texts)
            {
                added.AddTextTranslation(language, text);
                // A page that nobody reads aloud still gets an entry here for its language, with
                // null as the narration.
                added.AddAudioTranslation(language, narration);
            }
        }
    }

    private sealed record Page(string Picture, Vector2 Spot, List<(string, string, string?)> Texts)
    {
        /// <summary>
        /// Takes the first language with the picture, so a page built this way has at least one
        /// text.
        /// </summary>
        public Page(string picture, Vector2 spot, string language, string text, string? narration)
            : this(picture, spot, [(language, text, narration)])
        {
        }

        /// <summary>
        /// Adds to this page's own list and returns the same page, not a copy, so that calls can be
        /// chained.
        /// </summary>
        public Page And(string language, string text, string? narration)
        {
            Texts.Add((language, text, narration));
            return this;
        }
    }
}
