/*
 * Plays the puppy's sleep from the purchase of a bed to waking, by time, coins or a film, and
 * through closing, killing and clock changes. Most tests begin with Asleep, which buys Bed1 and
 * waits for the sleep popup, and end with AssertWakes, which waits until the puppy is free and the
 * night is gone. Hearts are the measure of pay: the bed gives some at once and the sleep adds more
 * by the minute.
 */
using Plumfeld.Data;
using Plumfeld.Data.Pet;
using Plumfeld.Pet.Puppy;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Pet.Room;

public sealed class BedtimeTests
{
    /// <summary>
    /// Has to equal the shop's price for Bed1, as the tests hand out exactly this much plus what
    /// should be left.
    /// </summary>
    private const int CloudPrice = 20;
    private const int CloudHearts = 10;

    [Fact]
    public void A_sleep_counts_from_lying_down_pays_by_the_minute_and_ends_by_itself()
    {
        using var app = Asleep(coinsLeft: 0);
        Assert.Matches("^00:1(5:00|4:59)$", app.TextOf("Countdown"));
        Assert.Contains("Biscuit", app.TextOf("SleepPopup"));
        Assert.True(app.Shows("Night"));

        // With the half second in Asleep this makes 119.5 s, just short of the second minute, so
        // one heart has been added.
        app.Wait(119);
        Assert.Equal(CloudHearts + 1, app.Hearts);
        // Now 130.5 s have passed and the second minute is paid. The rest of the 15 minutes runs
        // out while away and brings 12 more, 14 in all.
        app.Wait(11);
        app.Away(TimeSpan.FromMinutes(30));
        AssertWakes(app);
        Assert.Equal(["sleep-start", "sleep-loop", "sleep-end"], app.Acts);
        Assert.Equal(CloudHearts + 2 + 12, app.Hearts);
    }

    [Theory]
    [InlineData("the lid closes")]
    [InlineData("the app is killed")]
    [InlineData("the window is minimised as it lies down")]
    public void A_sleep_that_ends_unseen_pays_its_minutes_once(string how)
    {
        using var app = RoomPlay.WithCoins(CloudPrice);
        app.TapInShop("Bed1/Buy");
        if (how == "the window is minimised as it lies down")
        {
            app.Away(TimeSpan.FromMinutes(20));
        }
        else if (how == "the lid closes")
        {
            app.Until("SleepPopup");
            // Only the clock jumps: the running app gets no notice of having been away.
            app.Host.Clock.UtcNow += TimeSpan.FromMinutes(20);
        }
        else
        {
            app.Reopen(killed: true, minutesLater: 20);
        }

        app.UntilFree();
        // Another restart after the sleep was paid must not pay it again.
        app.Reopen(killed: false, minutesLater: 1);

        Assert.InRange(app.Hearts - CloudHearts, 14, 15);
    }

    [Fact]
    public void A_clock_set_back_neither_lengthens_a_sleep_nor_brings_one_back()
    {
        using var app = Asleep(coinsLeft: 10);
        app.Host.Clock.UtcNow -= TimeSpan.FromHours(3);
        app.Wait(2);
        // Three hours back must not add to the countdown, which may read anything from 14:50 to
        // 15:00.
        Assert.Matches(@"^00:1(5:00|4:5\d)$", app.TextOf("Countdown"));

        app.Tap("WakeForCoins");
        AssertWakes(app);
        // Puts the clock 50 hours further back, to before the sleep began, and the puppy must
        // still be awake.
        app.Reopen(killed: false, minutesLater: -50 * 60);
        Assert.False(app.Dog.IsBusy);
    }

    [Fact]
    public void Ten_coins_wake_the_puppy_for_good()
    {
        using var app = Asleep(coinsLeft: 20);
        app.Tap("WakeForCoins");
        // The second tap must cost nothing: 20 coins less 10 leaves the 10 checked after the kill.
        app.Tap("WakeForCoins");
        AssertWakes(app);

        app.Reopen(killed: true);
        Assert.Equal((10, false), (app.Progress.GetCoinsCount(), app.Dog.IsBusy));
    }

    [Fact]
    public void Nine_coins_open_the_coins_shop_and_the_puppy_sleeps_on()
    {
        using var app = Asleep(coinsLeft: 9);
        app.Tap("WakeForCoins");
        app.Until("AdsCard");
        app.Wait(4);

        Assert.Equal((9, true), (app.Progress.GetCoinsCount(), app.Dog.IsBusy));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_whole_film_wakes_the_puppy_once_also_when_the_sleep_runs_out_during_it(int minutesDuringFilm)
    {
        using var app = Asleep(coinsLeft: 0);
        app.Tap("WakeForVideo");
        app.Wait(1);
        app.Tap("CloseFilm");
        app.Wait(4);
        Assert.True(app.Dog.IsBusy);

        app.Tap("WakeForVideo");
        // With 20 minutes the 15-minute sleep runs out during the film, so film and countdown both
        // call for waking, yet just one finished action may be counted.
        app.Host.Clock.UtcNow += TimeSpan.FromMinutes(minutesDuringFilm);
        app.WatchFilm();
        AssertWakes(app);
        Assert.Equal(1, app.Progress.FinishedPetAnimationCounter);
        // The saved end must not lie ahead, or the next launch would find the puppy asleep.
        Assert.True(app.Saved!.SleepTimerDateTime <= app.Host.Clock.UtcNow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bed_just_bought_is_still_slept_in_after_a_restart(bool killed)
    {
        using var app = RoomPlay.WithCoins(CloudPrice);
        app.TapInShop("Bed1/Buy");
        app.Reopen(killed, minutesLater: 5);
        app.Wait(0.5f);

        // 15 minutes less the 5 away and a few seconds leaves 9 minutes and fifty-odd seconds.
        Assert.StartsWith("00:09:5", app.TextOf("Countdown"));
        Assert.Equal((true, CloudHearts, 1), (app.Dog.IsBusy, app.Hearts, app.Progress.GetSleepItemIndex()));
        Assert.Equal(1, app.Find("Night")!.Opacity);
        Assert.NotNull(app.InScene<PuppyStage>().Carpets.Shown);
    }

    [Fact]
    public void A_sleep_that_ended_while_the_app_was_closed_is_paid_even_after_a_quit_on_the_loading_screen()
    {
        using var app = Asleep(coinsLeft: 0);
        app.Wait(1);
        app.Quit();
        app.Host.Clock.UtcNow += TimeSpan.FromMinutes(30);
        // Stops waiting as soon as a scene other than Boot is loaded, so that the quit in Reopen
        // comes at the earliest moment after it.
        app.Launch().Until(() => app.Stage.Scenes.Loaded[^1].Name != SceneNames.Boot, "the room");
        app.Reopen(killed: false);

        Assert.Equal((false, CloudHearts + 14), (app.Dog.IsBusy, app.Hearts));
    }

    [Fact]
    public void A_sleep_that_is_over_before_its_countdown_starts_still_ends()
    {
        using var app = RoomPlay.WithCoins(0);
        // Started without a purchase and with no time to sleep, so the end is already reached when
        // the countdown begins.
        app.Dog.PlayProductAnimation(new BedsCategoryData { SleepDelay = 0 });

        AssertWakes(app);
    }

    [Fact]
    public void A_sleep_that_ends_while_the_puppy_is_stopped_leaves_nothing_behind()
    {
        using var app = Asleep(coinsLeft: 0);
        app.Dog.StopAllAnimations();
        app.Dog.PlayIdleAnimation();
        app.Wait(1);
        // Stopping does not cancel a sleep that still has time left: going back to idle resumes
        // it.
        Assert.True(app.Dog.IsBusy && app.Shows("SleepPopup"));

        app.Dog.StopAllAnimations();
        app.Away(TimeSpan.FromHours(1));
        app.Dog.PlayIdleAnimation();
        AssertWakes(app);
    }

    /// <summary>
    /// Returns a room half a second after the popup has opened. The caller owns the app and
    /// disposes of it.
    /// </summary>
    private static Playtest Asleep(int coinsLeft)
    {
        var app = RoomPlay.WithCoins(CloudPrice + coinsLeft);
        app.TapInShop("Bed1/Buy");
        app.Until("SleepPopup");
        app.Wait(0.5f);
        return app;
    }

    private static void AssertWakes(Playtest app)
    {
        app.UntilFree();
        // Being free comes first; the popup, the night and the carpet get 2 s more to disappear.
        app.Wait(2);
        Assert.False(app.Shows("SleepPopup") || app.Shows("Night"));
        Assert.Null(app.InScene<PuppyStage>().Carpets.Shown);
    }
}
