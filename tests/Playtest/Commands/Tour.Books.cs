/*
 * Photographs shipped books page by page, at a wide and a square window size, and joins each
 * book's pages into one sheet. TakeBooks makes a tour for each size, lists the books through an
 * app opened just for that, and has Pages play each book in a reader of its own. Pages leaves its
 * pictures in _shots, from which the sheet is then made.
 */
using Plumfeld.Data.Catalogue;
using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

// Every page of every shipped book, each in the language whose text on it is longest, for whoever draws or writes them.
public sealed partial class Tour
{
    private const int BookSheetColumns = 4;

    public static void TakeBooks(string folder)
    {
        foreach (var window in (SKSizeI[])[PlaytestOptions.Wide, PlaytestOptions.Square])
        {
            var name = $"{window.Width}x{window.Height}";
            var tour = new Tour(Path.Combine(folder, name), new PlaytestOptions { Window = window });
            foreach (var book in tour.ShippedBooks())
            {
                tour.Pages(book);
                Pictures.Sheet(tour._shots, BookSheetColumns, SheetCellWidth)
                    .SavePng(Path.Combine(folder, $"{book.PoemId}-{name}.png"));
                // The pictures are freed only once the sheet is saved, and the list is emptied so
                // that the next sheet starts with its own book.
                tour._shots.ForEach(shot => shot.Dispose());
                tour._shots.Clear();
            }
        }
    }

    private List<PoemData> ShippedBooks()
    {
        using var app = Playtest.InPetRoom(options: _options);
        return [.. app.Get<PoemsGoogleDataScriptableObject>().PoemsList.Values];
    }

    private void Pages(PoemData book)
    {
        Directory.CreateDirectory(_folder);
        // One language for each page, at the same index; length is counted in characters, and the
        // first wins a tie.
        var languages = book.PoemPages.ConvertAll(page =>
            page.PoemTranslationTextDictionary.MaxBy(text => text.Value.Length).Key);
        using var app = Playtest.InReader(
            book.PoemId, ReadingMode.Read, options: _options with { SystemLanguage = languages[0] }, shipped: true);
        for (var page = 0; page < book.PoemPages.Count; page++)
        {
            if (page > 0)
            {
                // Page 0 already has its language from the start of the app. Later ones get theirs
                // before the turn, so that the page comes to rest in it.
                app.Stage.Localization.LanguageCode = languages[page];
                app.Tap("Forward");
                app.UntilPageRests();
            }

            app.Wait(0.2f);
            // Left open here: TakeBooks still needs it for the sheet and disposes of it
            // afterwards.
            _shots.Add(app.Picture());
            _shots[^1].SavePng(Path.Combine(_folder, $"{book.PoemId}-{page + 1}-{languages[page]}.png"));
        }
    }
}
