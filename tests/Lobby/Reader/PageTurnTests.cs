/*
 * Turns pages by arrow, swipe and slideshow, and checks where the pages, the card and the controls
 * end up. Turn taps an arrow and waits until the page rests, while the tests about overlapping
 * input use Tap or raw pointer reports to act in the middle of a turn. The layout tests share
 * PictureOf, which gives the place of the current picture and the scale from the page's frame
 * units to the window. Positions are divided by that scale, so the same expected numbers hold for
 * every window size tried.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Lobby.Reader;
using Plumfeld.Playtesting;
using SkiaSharp;

namespace Plumfeld.Tests.Lobby.Reader;

public sealed class PageTurnTests
{
    /// <summary>
    /// Checked on the middle page of three, where both arrows are shown. EndHome is checked apart,
    /// on the last page.
    /// </summary>
    private static readonly string[] Controls = ["Home", "Backward", "Forward", "Listen", "Slideshow", "Favourite"];

    [Fact]
    public void The_arrows_turn_the_pages_with_a_sound_and_only_the_first_page_has_the_title()
    {
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Read);
        Assert.Equal("The Moon Picnic The moon packs a picnic. 1/3", app.Card);
        Assert.False(app.Shows("Backward"));
        // Nothing is heard before the first turn, which proves that the sound found below comes
        // from the turn.
        Assert.DoesNotContain(ReaderArt.PageTurnSound, app.Heard);

        app.Turn("Forward");
        Assert.Equal("Stars bring the jam,\nand clouds bring the bread. 2/3", app.Card);
        Assert.Contains(ReaderArt.PageTurnSound, app.Heard);
        app.Turn("Forward");
        Assert.False(app.Shows("Forward"));
        app.Turn("Backward");
        app.Turn("Backward");
        Assert.StartsWith("The Moon Picnic", app.Card);
    }

    /// <summary>
    /// Y grows upwards, so -80 is a move down. From page 0, 40 to the left is too short, 60 to the
    /// left with 80 down is more down than across, and 60 straight to the left turns to page 1. A
    /// swipe to the right finds no page before the first.
    /// </summary>
    [Theory]
    [InlineData(-40, 0, 0)]
    [InlineData(-60, -80, 0)]
    [InlineData(-60, 0, 1)]
    [InlineData(60, 0, 0)]
    public void A_swipe_to_the_left_turns_forward_if_it_is_long_and_across(float right, float down, int page)
    {
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Read);
        var middle = app.CentreOf("Reader");
        app.Drag(middle, middle + new Vector2(right, down));
        app.UntilPageRests();

        Assert.Equal(page, app.Reader.CurrentPage);
    }

    [Fact]
    public void A_second_turn_asked_for_while_a_page_loads_is_dropped()
    {
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Read);
        var (arrow, middle) = (app.CentreOf("Forward"), app.CentreOf("Reader"));
        // Far beyond the 60 that is enough for a swipe to turn a page, so it would be a second
        // turn if it were not dropped.
        var left = middle - new Vector2(300, 0);
        // One finger holds the arrow while the other begins to swipe, so that both can end before
        // a single step.
        app.Stage.Pointers.Report(1, TouchPhase.Began, arrow);
        app.Stage.Pointers.Report(2, TouchPhase.Began, middle);
        app.Step();
        app.Stage.Pointers.Report(2, TouchPhase.Moved, left);
        app.Step();

        // The tap starts a turn whose page is still loading when the swipe ends, in the same frame.
        app.Stage.Pointers.Report(1, TouchPhase.Ended, arrow);
        app.Stage.Pointers.Report(2, TouchPhase.Ended, left);
        app.Step();
        app.UntilPageRests();

        // If both requests counted, the reader would rest on page 2, the card with 3/3.
        Assert.Equal(1, app.Reader.CurrentPage);
        Assert.Contains("2/3", app.Card);
    }

    [Fact]
    public void A_narration_that_ends_during_a_turn_does_not_skip_the_page_that_comes()
    {
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Read);
        // Tap leaves at once, with the page still on its way. Turn would wait and miss the moment
        // that this test is about.
        app.Tap("Forward");

        // The coming page has no narration: started now, it is over at once, while the page is still on its way.
        app.Tap("Slideshow");
        var rested = new List<string>();
        app.Stepped += () =>
        {
            // Notes a card once when it comes to rest: steps during a turn are passed over, and so
            // are later steps with the same card. The list starts empty, so LastOrDefault gives
            // null and the first card at rest is taken.
            if (!app.Reader.IsTurning && rested.LastOrDefault() != app.Card)
            {
                rested.Add(app.Card);
            }
        };
        app.Until(() => !app.Reader.SlideshowEnabled, "the end of the slideshow");

        // The last three characters are the counter, which holds while both numbers have one
        // digit. If the end of the narration skipped a page, 2/3 would be missing here.
        Assert.Equal(["2/3", "3/3"], rested.Select(card => card[^3..]));
        Assert.Equal(["puppy-eat3"], app.Narrations);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_card_lies_on_the_spot_that_the_picture_leaves_for_it_at_any_shape_of_window(int width, int height)
    {
        var options = new PlaytestOptions { Window = new SKSizeI(width, height) };
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Read, options: options);
        // Measured in frame units from the top left corner of the picture, so one pair of numbers
        // serves all three windows.
        AssertOnSpot(app, left: 430, top: 230);
        app.Turn("Forward");
        AssertOnSpot(app, left: 1106, top: 760);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_controls_take_a_finger_each_and_stand_off_what_matters_in_the_picture_at_any_shape(
        int width, int height)
    {
        var options = new PlaytestOptions { Window = new SKSizeI(width, height) };
        using var app = Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Read, options: options);
        app.Turn("Forward");
        AssertOffWhatMatters(app, Controls);
        app.Turn("Forward");
        app.Wait(0.5f);
        AssertOffWhatMatters(app, ["EndHome"]);
    }

    [Fact]
    public void A_page_without_the_childs_language_is_shown_and_read_in_english()
    {
        using var app = Playtest.InReader(
            FixtureShelf.Picnic, ReadingMode.Voice, options: new PlaytestOptions { SystemLanguage = "es" });
        Assert.Contains("La luna prepara un picnic.", app.Card);
        app.Turn("Forward");
        app.Turn("Forward");

        // The first page was in Spanish; the last falls back to English for both its text and its
        // narration. The page between them adds no sound, so only two are heard.
        Assert.Contains("Everyone eats and sings.", app.Card);
        Assert.Equal(["puppy-play1", "puppy-eat3"], app.Narrations);
    }

    private static (Rect Picture, Vector2 Frame) PictureOf(Playtest app)
    {
        // Looked up under the name of the current page, so that it is this page's picture that
        // gets measured. Frame is the number of window units to one frame unit, kept apart for X
        // and Y.
        var page = app.InScene<StorySceneView>().Pages.Current;
        var picture = app.Find($"{page.Name}/Picture")!.WorldBounds;
        return (picture, picture.Size / StoryPageView.FrameSize);
    }

    private static void AssertOffWhatMatters(Playtest app, string[] controls)
    {
        var (picture, frame) = PictureOf(app);
        var margins = StoryPageView.Margins * frame;
        // The rectangle takes a corner and a size, so the margin is added once to the corner and
        // taken twice from the size, once for either side.
        var matters = new Rect(picture.Min + margins, picture.Size - 2 * margins);
        Assert.All(controls, control =>
        {
            var place = app.Find(control)!.WorldBounds;
            Assert.False(Overlaps(place, matters), $"{control} stands on the picture");
            Assert.True(place.Width >= Theme.TouchSize && place.Height >= Theme.TouchSize, $"{control} is too small");
        });
    }

    /// <summary>
    /// The comparisons are strict, so two rectangles that only share an edge do not overlap: one
    /// that ends at X 100 may stand beside one that starts at 100. They must overlap on both axes
    /// to count.
    /// </summary>
    private static bool Overlaps(Rect first, Rect second) =>
        first.Min.X < second.Max.X && second.Min.X < first.Max.X
        && first.Min.Y < second.Max.Y && second.Min.Y < first.Max.Y;

    private static void AssertOnSpot(Playtest app, float left, float top)
    {
        var (picture, frame) = PictureOf(app);
        var card = app.InScene<StorySceneView>().Pages.Current.TextPanelRectTransform.WorldBounds;
        // Y grows upwards, so the distance from the top is the picture's upper edge less the
        // card's. Dividing by the scale brings both numbers back to frame units, and rounding
        // below takes off the fractions that scaling leaves.
        var corner = new Vector2(card.Min.X - picture.Min.X, picture.Max.Y - card.Max.Y) / frame;

        Assert.Equal(new Vector2(left, top), Vector2.Round(corner));
        Assert.Equal(StoryPageView.CardSize, Vector2.Round(card.Size / frame));
        // The window is a rectangle, so if two opposite corners of the card lie inside it, the
        // whole card does.
        Assert.True(app.Stage.Canvas.WorldBounds.Contains(card.PointAt(Anchor.BottomLeft)));
        Assert.True(app.Stage.Canvas.WorldBounds.Contains(card.PointAt(Anchor.TopRight)));
    }
}
