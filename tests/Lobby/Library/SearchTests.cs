/*
 * Covers searching the library and marking favourites. Words are typed into the lobby's search
 * field, and after half a second the tests read SearchResults and check which nodes show.
 * Favourites appear through the same results, whether reached by their button or by typing their
 * name, and hearts tapped on covers are followed into the saved progress.
 */
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Text;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Lobby.Library;

public sealed class SearchTests
{
    [Fact]
    public void A_search_shows_titles_before_texts_and_nothing_found_says_so_until_the_field_is_cleared()
    {
        using var app = LobbyPlay.WithBooks();
        app.Library.PoemsList["snow-day"].PoemPages[1].PoemTranslationTextDictionary["en"] = "A new word, brr!";
        // The page text was changed after the lobby had been built, so the localised texts are
        // refreshed before the search runs.
        app.Progress.UpdateLocalizationTitles();
        app.Tap("Search");
        app.Type("new word");
        app.Wait(0.5f);
        // The owl's title, New words, matches, while snow-day matches through the page text set
        // above, so the order shows titles first. Case does not matter: the query is in lower
        // case.
        Assert.Equal(["goodnight-owl", "snow-day"], app.Lobby.SearchResults.Select(cover => cover.Book!.PoemId));
        Assert.True(app.Shows("Results/snow-day") && !app.Shows("NothingFound") && !app.Shows("Shelves"));

        // Typing adds to the field, which now reads new words and more and matches nothing.
        app.Type("s and more");
        app.Wait(0.5f);
        Assert.Empty(app.Lobby.SearchResults);
        Assert.True(app.Shows("NothingFound"));

        app.Tap("ClearSearch");
        app.Wait(0.5f);
        Assert.False(app.Shows("SearchScreen") || app.Shows("ClearSearch"));
        Assert.True(app.Shows("editors/fox-kite"));
    }

    [Theory]
    [InlineData("by the button from the games")]
    [InlineData("by typing their name")]
    public void The_favourites_show_among_the_search_results_under_their_name(string how)
    {
        using var app = LobbyPlay.WithBooks(
            save => save.FavoritePoemsList = ["snow-day", "fox-kite"],
            how.Contains("games") ? SelectedMode.Games : SelectedMode.PoemsLibrary);
        var events = new List<string>();
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        if (how.Contains("games"))
        {
            app.Tap("LibraryTab");
            app.Tap("Favourites");
        }
        else
        {
            app.Tap("Search");
            app.Type("Favourites");
        }

        app.Wait(0.5f);
        // The save lists snow-day first, so the results do not simply follow the saved order.
        Assert.Equal(["fox-kite", "snow-day"], app.Lobby.SearchResults.Select(cover => cover.Book!.PoemId));
        Assert.Equal(("Favourites", SelectedMode.PoemsLibrary), (app.Lobby.SearchText, app.Lobby.AppMode));
        // The listener is registered once the lobby is up, so it hears just the steps after that:
        // two events on the way from the games, none for typing.
        Assert.Equal(how.Contains("games") ? 2 : 0, events.Count);
    }

    [Fact]
    public void A_heart_makes_a_favourite_on_every_shelf_at_once_and_keeps_it()
    {
        using var app = LobbyPlay.WithBooks();
        app.Tap("editors/little-whale/Like");
        app.Wait(0.5f);
        // A book can stand on several shelves, so its covers are gathered from all of them; the
        // node is inactive on a favourite.
        Assert.All(
            app.Lobby.LibraryShelves.Values.SelectMany(shelf => shelf.GetBooks()).Where(c => c.Book!.PoemId == "little-whale"),
            cover => Assert.False(cover.FavoriteDeactivatedNode.Active));
        Assert.True(app.Lobby.LibraryShelves["editors"].GetBooks()[0].FavoriteDeactivatedNode.Active);

        // Two more taps take the heart off and put it back, so the saved list must hold the book
        // exactly once.
        app.Tap("editors/little-whale/Like");
        app.Tap("editors/little-whale/Like");
        app.Away(TimeSpan.FromMinutes(1));
        Assert.Equal(["little-whale"], app.Saved!.FavoritePoemsList);
    }

    [Fact]
    public void A_long_search_ends_short_of_the_button_that_clears_it()
    {
        const string Typed = "Foxes and owls and whales";
        using var app = LobbyPlay.WithBooks();
        app.Tap("Search");
        app.Type(Typed);
        app.Wait(0.5f);
        var text = Playtest.Below(app.Find("Search")!).OfType<Label>().Single(label => label.Text == Typed);
        // Compares the right edge of the typed text with the left edge of the button, so even
        // touching fails.
        Assert.True(text.WorldBounds.Max.X < app.Find("ClearSearch")!.WorldBounds.Min.X);
    }
}
