/*
 * Drives the finish popup inside a running word game and watches what it gives out: the coin
 * sound, the close event and the result of the caller's completion source. Show opens the popup
 * and waits until it takes input, so the tests that tap afterwards start from a finished fade-in.
 * The test of an early tap opens the popup itself, because it has to act before that point.
 */
using Plumfeld.Core.Audio;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Shared;

/// <summary>The finish popup on its own, shown over a word game.</summary>
public sealed class LevelFinishedPopupTests
{
    private const float FadeSeconds = 0.5f;

    [Theory]
    [InlineData(0, false)]
    [InlineData(15, true)]
    public void The_coins_ring_only_when_coins_were_earned(int reward, bool rings)
    {
        using var app = Playtest.InWords();
        // Sounds from opening the game are dropped, so the check below hears only what came with
        // the popup.
        app.Heard.Clear();

        Show(app, reward, new TaskCompletionSource<bool>());

        Assert.Equal(rings, app.Heard.Contains(Sounds.Coins));
    }

    [Fact]
    public async Task A_tap_during_the_fade_in_does_nothing_and_one_after_closes_and_completes_the_source()
    {
        using var app = Playtest.InWords();
        var popup = app.Words.LevelFinishedPopup;
        var closes = 0;
        popup.ClosePopupEvent += () => closes++;
        var source = new TaskCompletionSource<bool>();

        app.Stage.Run(() => popup.ShowFinishLevelMenuPopup(5, 1, 3, source));
        // A quarter of the fade is 0.125 seconds, so the tap lands while the popup is still coming
        // in. The wait of a whole second after it gives a wrongly accepted tap time to show as a
        // close.
        app.Wait(FadeSeconds / 4);
        app.Tap("FinishedBackground");
        app.Wait(FadeSeconds * 2);
        Assert.True(popup.LevelFinishPopup.Active && popup.LevelFinishPopup.Interactable);
        Assert.False(source.Task.IsCompleted);

        app.Tap("FinishedBackground");
        app.Wait(FadeSeconds * 2);
        Assert.False(popup.LevelFinishPopup.Active);
        // The source has to complete with true, and the close event has to come once in spite of
        // two taps.
        Assert.True(source.Task.IsCompletedSuccessfully && await source.Task);
        Assert.Equal(1, closes);
    }

    [Fact]
    public async Task A_show_without_a_source_only_tells_of_the_close_and_an_earlier_result_stands()
    {
        using var app = Playtest.InWords();
        var popup = app.Words.LevelFinishedPopup;
        var closes = 0;
        popup.ClosePopupEvent += () => closes++;
        var earlier = new TaskCompletionSource<bool>();
        earlier.SetResult(false);

        // Closing must cope with no source at all and with one that already holds a result. The
        // second keeps its false, which a plain SetResult could not manage, as it throws on a
        // completed source.
        foreach (var source in new[] { null, earlier })
        {
            Show(app, 5, source);
            app.Tap("FinishedBackground");
            app.Wait(FadeSeconds * 2);
        }

        Assert.Equal(2, closes);
        Assert.False(await earlier.Task);
    }

    private static void Show(Playtest app, int reward, TaskCompletionSource<bool>? source)
    {
        var popup = app.Words.LevelFinishedPopup;
        app.Stage.Run(() => popup.ShowFinishLevelMenuPopup(reward, 1, 3, source));
        app.Until(() => popup.LevelFinishPopup.Interactable, "the finish popup");
    }
}
