/*
 * Opens books in the three reading modes, and checks who reads, who turns the pages and what the
 * Listen and Slideshow buttons change. Read stays silent until Listen is tapped, Voice reads a
 * page aloud as it comes, and Slideshow also turns the pages and hides the arrows. Narrations
 * lists the sounds in the order heard, repeats included, so the tests can tell a narration that
 * plays on from one that was started again.
 */
using Plumfeld.Data.Catalogue;
using Plumfeld.Lobby.Reader;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Lobby.Reader;

public sealed class ReadingModeTests
{
    [Theory]
    [InlineData(ReadingMode.Read, new string[0], true)]
    [InlineData(ReadingMode.Voice, new[] { "puppy-idle1" }, true)]
    [InlineData(ReadingMode.Slideshow, new[] { "puppy-idle1" }, false)]
    public void A_mode_decides_whether_the_first_page_is_read_aloud_and_whether_the_child_turns_the_pages(
        ReadingMode mode, string[] heard, bool turnsByHand)
    {
        using var app = Playtest.InReader(FixtureShelf.Rain, mode);

        Assert.Equal(heard, app.Narrations);
        Assert.Equal(turnsByHand, app.Shows("Forward"));
        Assert.Equal(mode == ReadingMode.Slideshow, app.Reader.SlideshowEnabled);
    }

    [Fact]
    public void Read_aloud_each_page_starts_its_own_narration_and_a_silent_one_can_be_listened_to()
    {
        using var app = Playtest.InReader(FixtureShelf.Rain, ReadingMode.Voice);
        app.Turn("Forward");
        app.Turn("Backward");
        // The first page is read again on the way back, so its sound stands in the list twice.
        Assert.Equal(["puppy-idle1", "puppy-idle3", "puppy-idle1"], app.Narrations);

        using var silent = Playtest.InReader(FixtureShelf.Rain, ReadingMode.Read);
        silent.Turn("Forward");
        Assert.Empty(silent.Narrations);
        // Reads the page that is open, the second, and not the first one that was passed in
        // silence.
        silent.Tap("Listen");
        Assert.Equal(["puppy-idle3"], silent.Narrations);
        silent.Tap("Listen");
        Assert.False(silent.InScene<StorySceneView>().IsNarrating);
    }

    [Fact]
    public void A_slideshow_reads_every_page_and_waits_on_the_last_with_the_arrows_back()
    {
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Slideshow);
        app.Until(() => !app.Reader.SlideshowEnabled, "the end of the slideshow");
        app.UntilPageRests();

        // The second page has no narration, so it turns at once.
        Assert.Equal(["puppy-eat1", "puppy-eat3"], app.Narrations);
        Assert.Contains("3/3", app.Card);
        // Once the slideshow is over, the child can go back or go home by hand.
        Assert.True(app.Shows("Backward") && app.Shows("EndHome"));
        Assert.Equal([FixtureShelf.Picnic], app.Reader.FinishedPoems);
    }

    [Fact]
    public void The_listen_button_stops_a_slideshow_and_its_narration_and_no_page_turns_after()
    {
        using var app = Playtest.InReader(FixtureShelf.Rain, ReadingMode.Slideshow);
        app.Wait(1);
        app.Tap("Listen");
        // Long enough for a turn that was still pending to show itself; the page must stay at 0.
        app.Wait(6);

        Assert.Equal((false, 0), (app.Reader.SlideshowEnabled, app.Reader.CurrentPage));
        Assert.True(app.Shows("Forward"));
    }

    [Fact]
    public void The_slideshow_button_lets_the_narration_play_on_and_hides_the_arrows()
    {
        using var app = Playtest.InReader(FixtureShelf.Rain, ReadingMode.Voice);
        app.Wait(1);
        app.Tap("Slideshow");
        app.Wait(1);
        // A single entry means that the slideshow took over the narration already playing instead
        // of starting it afresh.
        Assert.Equal(["puppy-idle1"], app.Narrations);
        Assert.False(app.Shows("Forward"));

        app.Until(() => app.Reader.CurrentPage == 1, "the slideshow to turn the page");
    }
}
