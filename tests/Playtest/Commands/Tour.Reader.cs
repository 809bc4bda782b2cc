/*
 * Photographs the reader on shipped books. Reader opens the day book once for each reading mode,
 * then ReaderTurns reads it through to its coins and ReaderShelf crosses from one book of a shelf
 * to the next and back. Each run has an app of its own, and page turns are paced by UntilPageRests
 * rather than by fixed waits.
 */
using Plumfeld.Data.Catalogue;

namespace Plumfeld.Playtesting.Commands;

// The reader: a page in each way of reading, a turn, the next book of a shelf, the night and the coins.
public sealed partial class Tour
{
    private const string DayBook = "fox-kite";
    private static readonly string[] BedtimeShelf = ["goodnight-owl", "sleepy-moon"];

    private void Reader()
    {
        foreach (var mode in Enum.GetValues<ReadingMode>())
        {
            using var app = Playtest.InReader(DayBook, mode, options: _options, shipped: true);
            app.Wait(1);
            Shot(app, $"reader-{mode.ToString().ToLowerInvariant()}");
        }

        ReaderTurns();
        ReaderShelf();
    }

    private void ReaderTurns()
    {
        using var app = Playtest.InReader(DayBook, ReadingMode.Read, options: _options, shipped: true);
        app.Tap("Forward");
        Strip(app, "reader-turn", seconds: 0.6f);
        // Pages count from zero, so a book of eight is on its last page at 7, where the loop
        // stops.
        while (app.Reader.CurrentPage < app.Reader.PageTotal - 1)
        {
            // The wait comes before the tap because the turn filmed above may still be under way.
            app.UntilPageRests();
            app.Tap("Forward");
        }

        app.UntilPageRests();
        app.Wait(0.5f);
        Shot(app, "reader-last-page");

        app.Tap("EndHome");
        Strip(app, "reader-coins", seconds: 0.8f, frames: 4);
        app.Wait(0.5f);
        Shot(app, "reader-coins");
    }

    private void ReaderShelf()
    {
        // Opens on the first book of the shelf, with the day switched off for the night shot.
        using var app = Playtest.InReader(
            BedtimeShelf[0], ReadingMode.Read, BedtimeShelf, _options, shipped: true, isDay: false);
        while (app.Reader.CurrentPage < app.Reader.PageTotal - 1)
        {
            app.Tap("Forward");
            app.UntilPageRests();
        }

        // Already on the last page, so this tap leaves the book for the next one on the shelf.
        app.Tap("Forward");
        Strip(app, "reader-next-book", seconds: 2, frames: 12);
        app.UntilPageRests();

        // Only the window's edges show the night while the book before opens again.
        app.Tap("Backward");
        app.Wait(0.8f);
        Shot(app, "reader-night");
        app.UntilPageRests();
    }
}
