/*
 * Tests rewarded films, interstitials and the banner in a running app. The first two tests use a
 * scripted mediation that records starts and loads, the next four begin in the pet room, and the
 * last loads the shipped films. Show and ShowInterstitial return the task of a show, and ResultOf
 * looks at it without waiting, so a test can check a show that is still running.
 */
using Plumfeld.Analytics.Advertising;
using Plumfeld.Analytics.Advertising.Mediation;
using Plumfeld.Analytics.Remote;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Video;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Analytics.Advertising;

public sealed class AdsTests
{
    [Fact]
    public void Failed_loads_are_retried_after_a_doubling_pause_that_a_success_resets()
    {
        using var app = ScriptedMediation.Launch(out var mediation);
        var unit = app.Get<AdSettings>().RewardedUnit;
        int[] Pauses()
        {
            // Each load is paired with the next, so loads at seconds 0, 2 and 6 give the pauses 2
            // and 4. Rounding absorbs the small delays between frames.
            var seconds = mediation.Loads.Where(load => load.Unit == unit).Select(load => load.Second).ToList();
            return [.. seconds.Zip(seconds.Skip(1), (before, after) => (int)Math.Round(after - before))];
        }

        app.Wait(130);
        mediation.HasFill = true;
        app.Wait(130);
        // The first six pauses add up to 126 seconds, within the first wait. The seventh ends at
        // about 190, when there is fill, so that load succeeds and no retry follows; it also shows
        // that the pause stops growing at 64.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Pauses());

        mediation.HasFill = false;
        mediation.Loads.Clear();
        Show(app);
        app.Tap("CloseFilm");
        app.Wait(8);
        // Loads at 0, 2 and 6 seconds fit into the wait, and the next would come at 14. Starting
        // at 2 again shows the reset.
        Assert.Equal([2, 4], Pauses());
    }

    [Fact]
    public void The_start_happens_once_and_passes_on_the_consent()
    {
        using var app = ScriptedMediation.Launch(out var mediation);
        // The launch has already started the mediation, so this second call must leave the count
        // at 1.
        app.Get<ApplovinAdsController>().Initialize();
        Assert.Equal((1, true), (mediation.Starts, mediation.HasUserConsent));

        Assert.Single(app.Get<DebugOptions>().All, option => option.Name == "Ads").Action();
        app.Wait(1);
        var settings = app.Get<AdSettings>();
        // Joins the status on screen and the whole log, so that one check covers both places where
        // a key could show up.
        var seen = app.TextOf("AdsStatus") + string.Concat(app.Log.Select(entry => entry.Message));
        Assert.Contains("Key: set", seen);
        Assert.All([settings.Key, settings.RewardedUnit], secret => Assert.DoesNotContain(secret, seen));
    }

    [Fact]
    public void A_second_show_fails_at_once_and_the_first_keeps_its_reward()
    {
        using var app = Playtest.InPetRoom();
        var first = Show(app);
        // ResultOf gives null for a running show, so Failed here also proves that the refusal came
        // at once.
        Assert.Equal(ShowResult.Failed, ResultOf(app.Get<ApplovinAdsController>().ShowRewardedVideoAsync(default)));
        Assert.Equal(ShowResult.Failed, ResultOf(ShowInterstitial(app)));

        app.WatchFilm();
        Assert.Equal(ShowResult.Finished, ResultOf(first));
        Assert.False(app.Shows("InfoPopup"));
    }

    [Fact]
    public void A_film_stands_still_while_the_app_is_paused_and_silences_other_sounds()
    {
        using var app = Playtest.InPetRoom();
        // A single full-scale sample, looped, is a constant signal, so its average stays far above
        // 0.5 whenever it is heard.
        var hum = new AudioClip("hum", [short.MaxValue], channels: 1, Mixer.SampleRate);
        new AudioSource(app.Stage.Mixer) { Clip = hum, Loops = true }.Play();
        bool HearsHum()
        {
            var output = new Vector2[256];
            app.Stage.Mixer.Mix(output);
            return output.Average(frame => frame.X) > 0.5f;
        }

        var show = Show(app);
        app.Stage.SetPaused(true);
        app.Wait(10);
        app.Stage.SetPaused(false);
        app.Wait(5);
        // Shipped films last 5 to 10 seconds, so one that had run on through the pause would have
        // played out by now.
        Assert.Equal((null, false), (ResultOf(show), HearsHum()));

        app.WatchFilm();
        Assert.Equal((ShowResult.Finished, true), (ResultOf(show), HearsHum()));
    }

    [Fact]
    public void An_interstitial_stops_time_and_the_next_must_wait_out_the_delay()
    {
        using var app = Playtest.InPetRoom();
        app.Get<OrvanelVarimorph>().InterstitialDelay = 3;
        var show = ShowInterstitial(app);
        // Leaving the app and coming back must not set time going again under the film.
        app.Away(TimeSpan.FromMinutes(1));
        app.Wait(1);
        Assert.Equal(0, app.Stage.Time.Scale);

        app.WatchFilm();
        Assert.Equal((ShowResult.Finished, 1f), (ResultOf(show), app.Stage.Time.Scale));
        app.Wait(2);
        Assert.Equal(ShowResult.Failed, ResultOf(ShowInterstitial(app)));

        // Brings the wait to 3.1 seconds, just past the delay of 3. It is enough only because the
        // refused show did not start the delay anew.
        app.Wait(1.1f);
        show = ShowInterstitial(app);
        app.Until("Film");
        app.Tap("CloseFilm");
        app.Wait(1);
        Assert.Equal(ShowResult.Finished, ResultOf(show));
    }

    [Fact]
    public void The_banner_starts_hidden_and_a_new_one_replaces_the_old()
    {
        using var app = Playtest.InPetRoom();
        var ads = app.Get<ApplovinAdsController>();
        Assert.False(app.Shows("Banner"));
        ads.ShowBanner();
        app.Until("Banner");

        ads.CreateBanner();
        ads.CreateBanner();
        app.Wait(1);
        // Of three banners one is left, and it is hidden although the first was showing.
        Assert.False(Assert.Single(app.Stage.Canvas.Children, node => node.Name == "Banner").Active);
    }

    [Fact]
    public void Every_shipped_film_is_short_and_has_its_tune()
    {
        using var test = new TestStage();
        foreach (var id in Film.Ids)
        {
            Assert.InRange(test.Finish(test.Stage.Content.Load<VideoClip>(id)).Seconds, 5, 10);
            Assert.InRange(test.Finish(test.Stage.Content.Load<AudioClip>(Film.TuneOf(id))).Seconds, 5, 10);
        }
    }

    private static Task<ShowResult> Show(Playtest app)
    {
        var show = app.Get<ApplovinAdsController>().ShowRewardedVideoAsync(AdPlacement.shop_reward);
        app.Until("Film");
        return show;
    }

    /// <summary>
    /// Does not wait for the film as Show does, because a refused interstitial never brings one up.
    /// </summary>
    private static Task<ShowResult> ShowInterstitial(Playtest app) => app.Get<ApplovinAdsController>()
        .ShowInterstitialAsync("settings", new AdRequestData(AdvType.interstitial, AdPlacement.settings));

    /// <summary>
    /// Never blocks, as it reads the result only of a completed task; a failed task throws its own
    /// exception here and so fails the test.
    /// </summary>
    private static ShowResult? ResultOf(Task<ShowResult> show) =>
        show.IsCompleted ? show.GetAwaiter().GetResult() : null;
}
