/*
 * Plays the ways out of the reader in a running app, and checks what the child is paid and which
 * scene comes next. A test opens a fixture book with Playtest.InReader, then turns and taps as a
 * child would. Reaching the last page marks a book as finished; Home or EndHome then shows the
 * reward, and only Collect adds the coins and leads to the main menu. With nothing finished, Home
 * goes to the menu directly. Tests that expect a payment note the coins and the reward before the
 * first turn and compare them with the save afterwards.
 */
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Settings;
using Plumfeld.Engine.Input;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Lobby.Reader;

public sealed class HomeTests
{
    [Fact]
    public void A_finished_book_is_paid_for_at_home_once_the_child_collects_the_coins()
    {
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Read);
        var (coins, reward) = (app.Progress.GetCoinsCount(), app.Get<BalanceData>().PoemFinishedReward);
        app.Turn("Forward");
        app.Turn("Forward");
        app.Tap("EndHome");
        app.Wait(1);

        Assert.Equal($"{reward} <sprite name=coins>", app.TextOf("Reward"));
        // The reward is on show but not yet paid: the count stays where it began until Collect is
        // tapped.
        Assert.Equal(coins, app.Progress.GetCoinsCount());
        app.Tap("Collect");
        app.Until(SceneNames.MainMenu);

        // Read from the save rather than from live progress, so the payment must have been written
        // by the time the main menu is up.
        Assert.Equal(coins + reward, app.Saved!.CoinsCount);
        Assert.Equal(SelectedMode.PoemsLibrary, app.Get<PoemSceneParametersScriptableObject>().SelectedMode);
    }

    [Fact]
    public void Home_tapped_while_the_last_page_is_on_its_way_pays_for_the_book_it_brings()
    {
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Read);
        var (coins, reward) = (app.Progress.GetCoinsCount(), app.Get<BalanceData>().PoemFinishedReward);
        app.Turn("Forward");
        // Tap and not Turn, because Turn would wait for the page to rest, and Home has to land
        // while page 3 of 3 is still coming.
        app.Tap("Forward");
        Assert.True(app.Reader.IsTurning);
        app.Tap("Home");
        app.Wait(1);

        Assert.Equal([FixtureShelf.Picnic], app.Reader.FinishedPoems);
        Assert.Equal($"{reward} <sprite name=coins>", app.TextOf("Reward"));
        app.Tap("Collect");
        app.Until(SceneNames.MainMenu);

        Assert.Equal(coins + reward, app.Saved!.CoinsCount);
    }

    [Fact]
    public void A_one_page_book_is_finished_as_it_opens_and_offers_nothing_but_the_way_home()
    {
        using var app = Playtest.InReader(FixtureShelf.Pebble, ReadingMode.Read);

        // With a single page the first is also the last, so the book counts as finished without a
        // turn.
        Assert.False(app.Shows("Forward") || app.Shows("Backward"));
        Assert.True(app.Shows("EndHome"));
        Assert.Equal([FixtureShelf.Pebble], app.Reader.FinishedPoems);
    }

    [Fact]
    public void Home_before_any_last_page_goes_straight_to_the_lobby_and_pays_nothing()
    {
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Read);
        var coins = app.Progress.GetCoinsCount();
        // One turn leads to page 2 of 3, one short of the end that would earn a reward.
        app.Turn("Forward");
        app.Tap("Home");
        app.Until(SceneNames.MainMenu);

        Assert.Equal(coins, app.Progress.GetCoinsCount());
        Assert.Equal(0, app.Progress.PoemsFinishedSessionCount);
    }

    [Fact]
    public void Two_quick_taps_on_home_with_nothing_finished_load_the_lobby_once_and_show_no_popup()
    {
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Read);
        var (loads, popup) = (new List<string>(), false);
        app.Stage.Scenes.SceneLoaded += scene => loads.Add(scene.Name);
        // Gathered over the steps, since a popup that came and went again would be missed by a
        // look at the end.
        app.Stepped += () => popup |= app.Shows("Rewards");

        // Two fingers drum on the button: the second lands as the first lifts, and lifts before the lobby is up.
        var home = app.CentreOf("Home");
        app.Touch(TouchPhase.Began, home, finger: 1);
        app.Stage.Pointers.Report(1, TouchPhase.Ended, home);
        app.Touch(TouchPhase.Began, home, finger: 2);
        app.Touch(TouchPhase.Ended, home, finger: 2);
        app.Until(SceneNames.MainMenu);
        // Runs on for a second after the lobby is up, so that a late second load would still get
        // into the list.
        app.Wait(1);

        Assert.Equal([SceneNames.MainMenu], loads);
        Assert.False(popup);
    }

    [Fact]
    public void A_book_whose_end_is_seen_twice_counts_once_and_home_pays_once_however_it_is_tapped()
    {
        var events = new List<string>();
        using var app = Playtest.InReader(FixtureShelf.Rain, ReadingMode.Read);
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        var (coins, reward) = (app.Progress.GetCoinsCount(), app.Get<BalanceData>().PoemFinishedReward);
        // The book has two pages, so the first and the third turn both arrive at its end.
        app.Turn("Forward");
        app.Turn("Backward");
        app.Turn("Forward");
        Assert.Equal(1, app.Progress.PoemsFinishedSessionCount);

        // Both ways home at once, with two fingers, and then the coins collected twice.
        var (home, endHome) = (app.CentreOf("Home"), app.CentreOf("EndHome"));
        // Both fingers are down before either lifts, and both lifts are reported before the app
        // steps again, so the two buttons are let go together.
        app.Stage.Pointers.Report(1, TouchPhase.Began, home);
        app.Stage.Pointers.Report(2, TouchPhase.Began, endHome);
        app.Step();
        app.Stage.Pointers.Report(1, TouchPhase.Ended, home);
        app.Stage.Pointers.Report(2, TouchPhase.Ended, endHome);
        app.Wait(1);
        app.Tap("Collect");
        app.Tap("Collect");
        app.Until(SceneNames.MainMenu);

        // A second payment, from either the other button or the repeated Collect, would make this
        // coins + 2 * reward.
        Assert.Equal(coins + reward, app.Saved!.CoinsCount);
        // Only the first three words of a line are compared: the event and its two named values.
        // This works as long as neither id has a space in it. The expected list has one entry, so
        // a second completion event would fail the test too.
        Assert.Equal(
            [$"poem/completed poem_type='{FixtureShelf.ShelfId}' poem_name='{FixtureShelf.Rain}'"],
            events.Where(line => line.StartsWith("poem/")).Select(line => string.Join(' ', line.Split(' ').Take(3))));
    }

    [Fact]
    public void The_heart_keeps_the_book_among_the_favourites_until_it_is_tapped_again()
    {
        using var app = Playtest.InReader(FixtureShelf.Pebble, ReadingMode.Read);
        app.Tap("Favourite");
        // Progress is written out first, because Saved looks at the save and not at the live
        // state.
        app.Progress.SaveProgress();
        Assert.Equal([FixtureShelf.Pebble], app.Saved!.FavoritePoemsList);

        app.Tap("Favourite");
        app.Progress.SaveProgress();
        Assert.Empty(app.Saved!.FavoritePoemsList);
        Assert.False(app.Progress.CurrentPoem!.IsFavorite);
    }
}
