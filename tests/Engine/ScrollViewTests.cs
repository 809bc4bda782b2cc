/*
 * Checks dragging, flinging and the wheel on two nested lists: a shelf that scrolls sideways
 * inside a page that scrolls up and down. One button fills the shelf and counts taps, so a test
 * can also tell whether a drag was mistaken for one. Scrolled joins the two positions into one
 * vector to compare.
 */
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Engine;

public sealed class ScrollViewTests : IDisposable
{
    private readonly TestStage _test = new();
    private readonly ScrollView _shelf;
    private readonly ScrollView _page;
    private int _taps;

    public ScrollViewTests()
    {
        // 4000 of content in a view of 1000 leaves 3000 to scroll, the far end in the tests below.
        var card = new Button { Tapped = () => _taps++ }.Sized(4000, 0);
        _shelf = new ScrollView(Axes.Horizontal, card).Fill();
        _page = _test.Show(new ScrollView(Axes.Vertical, new Node { _shelf }.Sized(0, 4000)).Sized(1000));
    }

    /// <summary>
    /// The shelf's content moves towards negative x as it scrolls, the page's towards positive y;
    /// the sign makes both grow from 0.
    /// </summary>
    private Vector2 Scrolled => new(-_shelf.Content.AnchoredPosition.X, _page.Content.AnchoredPosition.Y);

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(-300, 40)]
    [InlineData(-40, 300)]
    public void A_drag_moves_the_list_that_runs_its_way_which_glides_on_and_comes_to_rest(float x, float y)
    {
        _test.Fling(x, y);
        var released = Scrolled;
        _test.Wait(3);
        var rested = Scrolled;
        _test.Wait(1);

        // For -300, 40 the sideways part is larger, so just the shelf may have moved.
        Assert.Equal((-x > y, y > -x), (rested.X != 0, rested.Y != 0));
        Assert.InRange(released.Length(), 250, 330);
        Assert.True(rested.Length() > released.Length() + 200);
        Assert.Equal((rested, 0), (Scrolled, _taps));
    }

    [Theory]
    [InlineData(450, 0)]
    [InlineData(-450, 1)]
    public void A_list_gives_a_little_at_its_end_and_springs_back(float x, float end)
    {
        _shelf.NormalizedPosition = new Vector2(end, 1);

        _test.Fling(x, 0);
        // The finger goes 450, the list gives at most 260.
        Assert.InRange(Math.Abs(Scrolled.X - end * 3000), 20, 260);
        _test.Wait(2);

        Assert.Equal(end * 3000, Scrolled.X);
    }

    [Fact]
    public void A_touch_that_stops_a_fling_is_no_tap_but_the_next_is()
    {
        _test.Fling(-300, 0);
        _test.Down();
        var caught = Scrolled;
        _test.Wait(0.2f);
        _test.Up();
        Assert.Equal((caught, 0), (Scrolled, _taps));

        _test.Tap();
        Assert.Equal(1, _taps);
    }

    [Theory]
    [InlineData(0, -1, 4000, false)]
    [InlineData(1, 0, 4000, true)]
    [InlineData(0, -1, 1000, true)]
    public void The_wheel_turns_the_page_and_else_the_shelf(float x, float y, float pageHeight, bool turnsShelf)
    {
        // At 1000 the page's content is no taller than its view, so the upright wheel turns the
        // shelf instead.
        _page.Content.Height = pageHeight;

        _test.Stage.Pointers.ReportWheel(_test.Pixel(), new Vector2(x, y));
        _test.Wait(3);

        Assert.InRange(turnsShelf ? Scrolled.X : Scrolled.Y, 200, 240);
        Assert.Equal(0, turnsShelf ? Scrolled.Y : Scrolled.X);
    }

    [Fact]
    public void A_list_with_nothing_to_scroll_leaves_the_wheel_to_the_page()
    {
        _shelf.Add(new ScrollView(Axes.Vertical, new Node().Sized(100)).Fill());

        _test.Stage.Pointers.ReportWheel(_test.Pixel(), new Vector2(0, -1));
        _test.Wait(3);

        Assert.InRange(Scrolled.Y, 200, 240);
    }
}
