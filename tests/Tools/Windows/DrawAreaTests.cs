/*
 * Checks how DrawArea turns mouse positions on the canvas into points of its own space. Pointer
 * reports go in as pixels, the four events are written down as text, and one comparison covers
 * their points, their order and that no others came.
 */
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tests.Tools.Windows;

public sealed class DrawAreaTests : IDisposable
{
    private readonly TestStage _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_mouse_is_told_of_in_the_units_of_the_surface_from_its_middle_with_y_up()
    {
        // 1000 by 600 units show a space of 200 by 100 five times its size, with 50 units spare above and below.
        var area = _test.Show(new DrawArea("Canvas") { SpaceSize = new(200, 100) }.Sized(1000, 600).At(Anchor.Centre));
        var heard = new List<string>();
        area.Pressed += point => heard.Add($"press {Rounded(point)}");
        area.Dragged += point => heard.Add($"drag {Rounded(point)}");
        area.Released += point => heard.Add($"release {Rounded(point)}");
        area.RightClicked += point => heard.Add($"right {Rounded(point)}");

        // Five canvas units make one of the space: 50 and 25 become 10 and 5, and the 52 that
        // follows becomes 10.4.
        Mouse(TouchPhase.Began, 50, 25);
        Mouse(TouchPhase.Moved, 52, 25);
        Mouse(TouchPhase.Moved, 100, -250);
        Mouse(TouchPhase.Ended, 100, -250);
        _test.Stage.Pointers.ReportSecondaryClick(Pixel(-500, 100));
        _test.Step();

        Assert.Equal(
            ["press <10, 5>", "drag <10.4, 5>", "drag <20, -50>", "release <20, -50>", "right <-100, 20>"],
            heard);
        Assert.False(area.IsHeld);
    }

    /// <summary>
    /// A step after each report gives it a frame of its own, so the events come one by one.
    /// </summary>
    private void Mouse(TouchPhase phase, float x, float y)
    {
        _test.Stage.Pointers.Report(0, phase, Pixel(x, y));
        _test.Step();
    }

    /// <summary>
    /// Rounding hides the small errors of going to pixels and back.
    /// </summary>
    private static Vector2 Rounded(Vector2 point) => new(MathF.Round(point.X, 1), MathF.Round(point.Y, 1));

    /// <summary>
    /// Counts from the middle of the canvas, where the area's own middle lies.
    /// </summary>
    private Vector2 Pixel(float x, float y) =>
        _test.Stage.Canvas.ToPixels(_test.Stage.Canvas.Size / 2 + new Vector2(x, y));
}
