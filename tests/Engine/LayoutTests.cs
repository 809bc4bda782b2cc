/*
 * Checks the sizes and places that rows, columns, grids and anchored nodes get, in canvas units
 * with y pointing up. Containers under test are mostly anchored at the bottom left, so that world
 * bounds can be read as offsets within them.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Tests.Engine;

public sealed class LayoutTests
{
    [Fact]
    public void Rows_and_columns_hug_their_active_members_and_follow_a_change()
    {
        using var test = new TestStage();
        Node[] nodes = [new Node().Sized(100, 40), new Node().Sized(50, 80), new Node().Sized(60, 20)];
        var row = new Row(10) { nodes[0], nodes[1], new Node { Floats = true }.Sized(999) };
        var column = test.Show(new Column(5) { Padding = 20 }.With(row, nodes[2]).At(Anchor.BottomLeft));
        // The floating node is left out, so the row is 100 + 10 + 50 = 160 wide and 80 tall. The
        // column adds its padding of 20 a side: 160 + 40 = 200 by 80 + 5 + 20 + 40 = 145.
        Assert.Equal(new Vector2(200, 145), column.Size);
        Assert.Equal([new(20, 65), new(130, 45), new(70, 20)], nodes.Select(node => node.WorldBounds.Min));

        nodes[1].Active = false;
        test.Step();
        // The inactive node gives up its gap too: 100 + 40 = 140 by 40 + 5 + 20 + 40 = 105.
        Assert.Equal(new Vector2(140, 105), column.Size);
    }

    [Fact]
    public void Flexible_members_share_what_the_others_leave_and_a_text_wraps_at_its_share()
    {
        using var test = new TestStage();
        var (one, text) = (new Node { Flex = 1 }, new Label(Theme.Body, "a fig a fig a fig") { Flex = 3 });

        var row = test.Show(new Row(10) { new Node().Sized(80), one, text }.At(Anchor.BottomLeft));
        row.Width = 500;
        test.Step();

        // 500 less the fixed 80 and two gaps leaves 400, shared 1 to 3.
        Assert.Equal((100, 300, 500), (one.Width, text.Width, text.WorldBounds.Max.X));
        Assert.Equal((2, text.Height), (text.LineCount, row.Height));
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 210, 110)]
    [InlineData(GridConstraint.FixedColumnCount, 100, 220)]
    [InlineData(GridConstraint.FixedRowCount, 210, 110)]
    public void A_grid_fills_row_by_row_from_the_top_left(GridConstraint constraint, float right, float down)
    {
        using var test = new TestStage();
        var grid = new Grid { Spacing = new(10), Constraint = constraint, ConstraintCount = 2, Width = 320 };
        grid.Alignment = Anchor.TopLeft;

        test.Show(grid.With(Enumerable.Range(0, 5).Select(_ => new Node())).At(Anchor.BottomLeft));

        var last = grid.Children[^1].WorldBounds;
        // Cells are 100 wide, so 320 holds three. The fifth is then second in the second row:
        // right edge 210, top 110 down. With two columns it opens the third row, at 100 and 220.
        Assert.Equal((right, down), (last.Max.X, grid.Height - last.Max.Y));
    }

    [Theory]
    [InlineData(1024, 768, 2436, 1827)]
    [InlineData(1920, 1080, 2436, 1370.25f)]
    [InlineData(2520, 1080, 2625, 1125)]
    public void The_canvas_and_what_is_anchored_to_it_follow_the_window(int width, int height, float across, float up)
    {
        using var test = new TestStage();
        var corner = test.Show(new Node().Sized(100).At(Anchor.TopRight, -20, -30));
        var panel = new Node().Sized(1000, 1500);
        test.Show(new FitInside(panel).Fill(margin: 50));

        test.Host.Display.Size = new SKSizeI(width, height);
        test.Step();

        Assert.Equal(0, Vector2.Distance(new Vector2(across - 20, up - 30), corner.WorldBounds.Max), 0.01f);
        // The panel shrinks to fit between the margins but is not enlarged: with 1727 units of
        // room it stays at 1500.
        Assert.Equal(Math.Min(1500, up - 100), panel.WorldBounds.Height, 0.01f);
    }
}
