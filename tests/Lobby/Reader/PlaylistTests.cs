/*
 * Reads a shelf of three books as one run, and checks how the reader passes from book to book. The
 * books follow in the order of the array: Rain with two pages, Picnic with three and Pebble with
 * one. A turn past a book's edge therefore changes the current book as well as the page, and a
 * book is finished when its last page is reached.
 */
using Plumfeld.Data.Catalogue;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Lobby.Reader;

public sealed class PlaylistTests
{
    private static readonly string[] Shelf = [FixtureShelf.Rain, FixtureShelf.Picnic, FixtureShelf.Pebble];

    [Fact]
    public void A_shelf_in_a_slideshow_plays_every_page_of_every_book_counts_each_and_stops_at_the_very_end()
    {
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Slideshow, Shelf);
        // Picnic was asked for, but the slideshow begins with the first book of the shelf.
        Assert.Equal(FixtureShelf.Rain, app.Progress.CurrentPoem!.PoemId);

        app.Until(() => !app.Reader.SlideshowEnabled, "the end of the slideshow");
        app.UntilPageRests();

        // Five sounds for six pages, because the second page of Picnic has no narration.
        Assert.Equal(["puppy-idle1", "puppy-idle3", "puppy-eat1", "puppy-eat3", "puppy-idle2"], app.Narrations);
        Assert.Equal(Shelf, app.Reader.FinishedPoems);
        Assert.Equal(3, app.Progress.PoemsFinishedSessionCount);
        Assert.Equal(FixtureShelf.Pebble, app.Progress.CurrentPoem!.PoemId);
        Assert.False(app.Shows("Forward") || app.Shows("EndHome"));
    }

    [Fact]
    public void Back_from_a_books_first_page_goes_to_the_last_page_of_the_one_before_and_waits_there()
    {
        using var app = Playtest.InReader(FixtureShelf.Rain, ReadingMode.Slideshow, Shelf);
        app.Until(() => app.Progress.CurrentPoem!.PoemId == FixtureShelf.Picnic, "the second book");
        app.UntilPageRests();
        // Stops the slideshow, so that from here on only the arrows turn pages.
        app.Tap("Listen");
        Assert.True(app.Shows("Backward"));

        var heard = app.Narrations.Length;
        app.Turn("Backward");
        // Pages count from zero, so 1 is the second page, shown as 2/2.
        Assert.Equal((FixtureShelf.Rain, 1), (app.Progress.CurrentPoem!.PoemId, app.Reader.CurrentPage));
        Assert.Contains("2/2", app.Card);
        // Going back into the earlier book starts no narration, whereas the turn forward below
        // does.
        Assert.Equal(heard, app.Narrations.Length);

        app.Turn("Forward");
        Assert.Equal(FixtureShelf.Picnic, app.Progress.CurrentPoem!.PoemId);
        Assert.Equal("puppy-eat1", app.Narrations[^1]);
    }

    [Fact]
    public void The_first_page_of_a_shelf_has_no_way_back_and_the_last_of_a_book_leads_to_the_next()
    {
        using var app = Playtest.InReader(FixtureShelf.Rain, ReadingMode.Read, Shelf);
        Assert.False(app.Shows("Backward"));

        app.Turn("Forward");
        // On its own this book would offer EndHome here; in a shelf the arrow stays, because
        // another book follows.
        Assert.True(app.Shows("Forward"));
        Assert.False(app.Shows("EndHome"));
        app.Turn("Forward");

        Assert.StartsWith("The Moon Picnic", app.Card);
        Assert.Equal([FixtureShelf.Rain], app.Reader.FinishedPoems);
    }
}
