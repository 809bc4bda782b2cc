using Plumfeld.Data.Catalogue;

namespace Plumfeld.Playtesting.Commands;

// The reader: a page in each way of reading, a turn, the next book of a shelf, the night and the coins.
public sealed partial class Tour
{
    private void Reader()
    {
        foreach (var mode in Enum.GetValues<ReadingMode>())
        {
            using var app = Playtest.InReader(FixtureShelf.Picnic, mode, options: _options);
            app.Wait(1);
            Shot(app, $"reader-{mode.ToString().ToLowerInvariant()}");
        }

        ReaderTurns();
        ReaderShelf();
    }

    private void ReaderTurns()
    {
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Read, options: _options);
        app.Tap("Forward");
        Strip(app, "reader-turn", seconds: 0.6f);
        app.UntilPageRests();
        app.Tap("Forward");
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
        using var app = Playtest.InReader(
            FixtureShelf.Rain, ReadingMode.Read, [FixtureShelf.Rain, FixtureShelf.Picnic], _options, isDay: false);
        app.Tap("Forward");
        app.UntilPageRests();
        app.Tap("Forward");
        Strip(app, "reader-next-book", seconds: 2, frames: 12);
        app.UntilPageRests();

        // Only the window's edges show the night while the next book opens.
        app.Tap("Backward");
        app.Wait(0.8f);
        Shot(app, "reader-night");
        app.UntilPageRests();
    }
}
