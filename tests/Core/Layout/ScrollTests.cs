/*
 * Checks where scrolling leaves a list, both at once and smoothly, and where snapping puts a tile.
 * List builds a view of equal items, the test moves it away from the goal, and the scroll or snap
 * must bring it to the expected position. A fresh TestStage serves each test and is disposed after
 * it.
 */
using Plumfeld.Core.Layout;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Core.Layout;

public sealed class ScrollTests : IDisposable
{
    private readonly TestStage _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Ten items of 100 in a view of 300 can scroll by 700. Item 4 has its middle at 450, and 450 -
    /// 150 = 300; item 9 would need 800 and stops at 700. Three items or fewer leave nothing to
    /// scroll.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(10, 4, 300)]
    [InlineData(10, 9, 700)]
    [InlineData(3, 2, 0)]
    [InlineData(2, 1, 0)]
    public void An_item_comes_to_the_middle_as_far_as_the_list_goes(int count, int item, float scrolled)
    {
        var view = _app.Show(List(Axes.Vertical, new Column(), count));
        view.NormalizedPosition = new Vector2(0, 0.3f);
        view.ScrollToObject(view.Content.Children[item]);
        Assert.Equal(scrolled, view.Content.AnchoredPosition.Y, tolerance: 0.01f);

        // Starts from another place, so the smooth scroll has to find its own way.
        view.NormalizedPosition = new Vector2(0, 0.8f);
        var smooth = view.ScrollToObjectSmoothly(view.Content.Children[item]);
        _app.Wait(0.4f);
        Assert.False(smooth.IsCompleted);
        _app.Finish(smooth);
        Assert.Equal(scrolled, view.Content.AnchoredPosition.Y, tolerance: 0.01f);
    }

    [Fact]
    public void The_snap_position_puts_a_tile_at_the_left_edge_even_before_the_first_frame()
    {
        var view = List(Axes.Horizontal, new Row(20), count: 10);
        _app.Stage.Canvas.Add(view);
        // The snap position has to hold from an already scrolled start.
        view.Content.AnchoredPosition = new Vector2(-55, 0);
        var tile = view.Content.Children[3];

        view.Content.AnchoredPosition = view.GetSnapToPositionToBringChildIntoView(tile);
        _app.Step();

        Assert.Equal(view.WorldBounds.Min.X, tile.WorldBounds.Min.X, tolerance: 0.01f);
        Assert.Equal(view.WorldBounds.Centre.Y, tile.WorldBounds.Centre.Y, tolerance: 0.01f);
    }

    private static ScrollView List(Axes axis, Line line, int count)
    {
        line.With(Enumerable.Range(0, count).Select(_ => new Node().Sized(100)));
        // The scale and offset make world and local units differ, so mixing them up would show.
        return new ScrollView(axis, line) { Scale = new(2) }.At(Anchor.TopLeft, 70, -40).Sized(300);
    }
}
