/*
 * Checks which shelves the library shows and in what order, and how the book of the day is placed
 * and counted down. The library and the save are arranged before LobbyPlay builds the lobby, while
 * the clock's zone is changed afterwards, followed by a switch to another tab and back. Expected
 * times come from the same test clock that the lobby runs on.
 */
using Plumfeld.Engine.Hosting;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Lobby.Library;

public sealed class ShelvesTests
{
    [Fact]
    public void Only_the_shelves_of_the_order_list_that_hold_real_books_show_in_its_order_without_gaps()
    {
        var library = SampleLibrary.Create();
        // Two of the four names must drop out: empty is given no book ids, and the one id on
        // ghosts belongs to no book. That leaves rhymes and editors, in this order.
        library.CategoriesOrderList = ["rhymes", "empty", "ghosts", "editors"];
        library.CategoriesList.Add(new() { CategoryId = "empty", TitleLocalizationKey = "poetry_skill_1" });
        library.CategoriesList.Add(new() { CategoryId = "ghosts", TitleLocalizationKey = "poetry_skill_1", PoemsIds = ["x"] });
        // An unknown id between two real ones must be skipped without a gap, so snow-day still
        // follows busy-bee.
        library.CategoriesList.Find(shelf => shelf.CategoryId == "rhymes")!.PoemsIds.Insert(1, "lost");
        using var app = LobbyPlay.WithBooks(library: library);

        Assert.Equal(["rhymes", "editors"], app.Lobby.LibraryShelves.Keys);
        Assert.Equal(["busy-bee", "snow-day", "red-bus", "sleepy-moon"], app.BooksOn("rhymes"));
        Assert.True(app.Shows("rhymes/snow-day"));
    }

    [Theory]
    [InlineData(0, "fox-kite", 0)]
    [InlineData(2, "little-whale", 13)]
    [InlineData(6, null, -10)]
    public void The_book_of_the_day_leads_its_shelf_with_a_countdown_to_the_local_midnight(
        int daysSeen, string? daily, int zoneHours)
    {
        using var app = LobbyPlay.WithBooks(save => save.UnlockFreeBookCounter = daysSeen);
        var zone = TimeSpan.FromHours(zoneHours);
        // A made-up zone with a fixed offset keeps the result independent of the machine's own
        // zone. Offsets of 13 and -10 hours put the local day ahead of or behind the UTC day for
        // much of the time.
        app.Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("far", zone, "far", "far");
        app.Tap("GamesTab");
        app.Tap("LibraryTab");
        app.Wait(1);
        var book = app.Progress.DailyPoem!.PoemId;
        // With null in the row this holds for whichever book was picked; the steps below then use
        // that book.
        Assert.Equal(daily ?? book, book);

        var first = app.Lobby.LibraryShelves["editors"].GetBooks()[0];
        Assert.Equal((book, true), (first.Book!.PoemId, first.DailyNode.ActiveInTree));
        Assert.Single(app.BooksOn("editors"), book);
        var now = ((IWallClock)app.Host.Clock).Now;
        var untilMidnight = now.Date.AddDays(1) - now;
        var shown = TimeSpan.Parse(app.TextOf($"editors/{book}/Countdown"));
        // The label may fall behind the true remainder by up to a second and a half, but may not
        // show more time than is left.
        Assert.InRange((untilMidnight - shown).TotalSeconds, 0, 1.5);
        // The book of the day may stand on this shelf too, so its own cover is left out of the
        // check.
        Assert.All(app.Lobby.LibraryShelves["bedtime"].GetBooks().Where(cover => cover.Book!.PoemId != book),
            cover => Assert.False(cover.DailyNode.Active));
    }

    [Theory]
    [InlineData("2026-03-29T00:00:00Z", "2026-03-29T22:00:00Z")]
    [InlineData("2026-10-25T00:00:00Z", "2026-10-25T23:00:00Z")]
    public void On_a_day_the_clocks_change_the_countdown_still_ends_at_midnight(string utcNow, string midnight)
    {
        // In the spring row it is 01:00 local time, and the skipped hour leaves 22 hours to
        // midnight, where subtracting wall-clock times would give 23. In the autumn row it is
        // 02:00, and the repeated hour leaves 23 hours instead of 22.
        using var app = LobbyPlay.WithBooks(options: new() { UtcNow = DateTime.Parse(utcNow).ToUniversalTime() });
        // Week 5 means the last such weekday of the month: clocks go forward at 02:00 on the last
        // Sunday of March and back at 03:00 on the last Sunday of October.
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        app.Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone(
            "changing", TimeSpan.FromHours(1), "changing", "winter", "summer", [summer]);
        app.Tap("GamesTab");
        app.Tap("LibraryTab");
        app.Wait(1);

        var left = DateTime.Parse(midnight).ToUniversalTime() - app.Host.Clock.UtcNow;
        var shown = TimeSpan.Parse(app.TextOf($"editors/{app.Progress.DailyPoem!.PoemId}/Countdown"));
        Assert.InRange((left - shown).TotalSeconds, 0, 1.5);
    }

    [Fact]
    public void Without_an_editors_shelf_the_first_shelf_takes_the_book_of_the_day_and_the_tutorial_points_at_it()
    {
        var library = SampleLibrary.Create();
        library.CategoriesOrderList.Remove("editors");
        // If the book of the day is fox-kite, as it is with a counter of 0, it can now lead this
        // shelf only by being put there.
        library.CategoriesList.Find(shelf => shelf.CategoryId == "friends")!.PoemsIds.Remove("fox-kite");
        using var app = LobbyPlay.WithBooks(library: library);

        var daily = app.Progress.DailyPoem!.PoemId;
        Assert.Equal(daily, app.BooksOn("friends")[0]);
        Assert.Equal(daily, app.Lobby.GetTutorialBookCoverTransform()!.Book!.PoemId);
    }

    [Fact]
    public void A_second_visit_in_the_same_run_does_not_shelve_the_book_of_the_day_twice()
    {
        using var app = LobbyPlay.WithBooks(save => save.UnlockFreeBookCounter = 5);
        var shelved = app.BooksOn("editors");
        // Leaves for the pet room and comes back within one run. If placing the book of the day
        // altered shared shelf data, the second visit would add it again.
        app.Tap("Pet");
        app.Until(Plumfeld.Data.SceneNames.PetRoom);
        app.Tap("Books");
        app.Until(Plumfeld.Data.SceneNames.MainMenu);

        Assert.Equal(shelved, app.BooksOn("editors"));
        Assert.Single(app.BooksOn("editors"), app.Progress.DailyPoem!.PoemId);
    }
}
