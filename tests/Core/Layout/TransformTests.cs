/*
 * Checks the layout helpers by comparing a node's world bounds, size or position before and after
 * a change. Nodes are placed under a parent or on the canvas of a fresh TestStage, since anchors
 * mean nothing without a parent. Tests on pivots and corners expect the visible place to hold;
 * those on the fitter and the grid expect sizes worked out from children or from free space.
 */
using Plumfeld.Core.Layout;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using static Plumfeld.Core.Layout.TransformExtensions;

namespace Plumfeld.Tests.Core.Layout;

public sealed class TransformTests : IDisposable
{
    private readonly TestStage _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The value 9 is cast, not named, and has to give the pivot (0, 0).
    /// </summary>
    [Theory]
    [InlineData(PivotPresets.TopCenter, 0.5f, 1, false)]
    [InlineData(PivotPresets.MiddleRight, 1, 0.5f, true)]
    [InlineData((PivotPresets)9, 0, 0, true)]
    public void A_new_pivot_leaves_a_turned_node_in_place(PivotPresets preset, float x, float y, bool stretched)
    {
        // Rotation and an uneven, partly negative scale mean that the shift making up for the new
        // pivot must be turned and scaled as well. A plain offset of size times pivot change would
        // move the node.
        var node = new Node { Rotation = 30, Scale = new(2, -0.5f) }.At(Anchor.TopLeft, 20, -30).Sized(200, 100);
        _app.Show(new Node { Rotation = -10, Scale = new(3) }.Sized(500).With(stretched ? node.Fill(40) : node));
        var before = node.WorldBounds;

        node.SetPivot(preset);

        Assert.Equal(new Vector2(x, y), node.Pivot);
        Assert.InRange(Vector2.Distance(before.Min, node.WorldBounds.Min), 0, 0.01f);
        Assert.InRange(Vector2.Distance(before.Max, node.WorldBounds.Max), 0, 0.01f);
    }

    [Fact]
    public void A_node_anchored_to_its_corners_stays_and_then_stretches_with_its_parent()
    {
        var node = new Node().At(Anchor.TopRight, -100, -50).Sized(200, 100);
        var parent = _app.Show(new Node().At(Anchor.BottomLeft).With(node));
        // Called before the parent is given its size, this must leave the anchors alone. The node
        // then still hangs from the top right: 400 - 100 - 200 = 100 for its left edge.
        node.AnchorToCorners();
        parent.Size = new Vector2(400, 200);

        node.AnchorToCorners();
        Assert.Equal(new Rect(new(100, 50), new(200, 100)), node.WorldBounds);

        // The corners are now fractions of the parent, 100 / 400 = 0.25 for the left one, so
        // doubling the parent doubles position and size.
        parent.Size *= 2;
        Assert.Equal(new Rect(new(200, 100), new(400, 200)), node.WorldBounds);
    }

    [Fact]
    public void Each_corner_can_be_put_on_a_point_of_the_parent()
    {
        var node = _app.Show(new Node().Pivoted(new(0.25f, 0.75f)).Sized(200, 100));
        Action<Vector2>[] setters =
        [
            node.SetBottomLeftPosition, node.SetTopLeftPosition, node.SetBottomRightPosition, node.SetRightTopPosition,
        ];

        // The setters run one after another on the same node, and the bounds are read right after
        // each. With the top right corner at (10, 20), the lower left one is at (10 - 200, 20 -
        // 100).
        Assert.Equal([new(10, 20), new(10, -80), new(-190, 20), new(-190, -80)], setters.Select(set =>
        {
            set(new Vector2(10, 20));
            return node.WorldBounds.Min;
        }));
    }

    [Fact]
    public void A_size_fitter_takes_the_joint_size_of_its_children_and_centres_them()
    {
        var wide = new Node { AnchoredPosition = new(7, 9) }.Pivoted(Anchor.BottomLeft).Sized(100, 50);
        // With both pivots on one point the children span -20 to 100 across and -30 to 50 up,
        // hence 120 by 80. The middle of that is (40, 10), so both move to (-40, -10), and the
        // earlier (7, 9) does not count.
        var fitter = _app.Show(new SizeFitter { wide, new Node().Pivoted(Anchor.TopRight).Sized(20, 30) });

        fitter.CheckForChanges();

        Assert.Equal(new Vector2(120, 80), fitter.Size);
        Assert.All(fitter.Children, child => Assert.Equal(new Vector2(-40, -10), child.AnchoredPosition));
    }

    /// <summary>
    /// Padding leaves 330 by 800. Three columns give (330 - 2 * 15) / 3 = 100, two rows alone give
    /// (800 - 20) / 2 = 390, and a side without a count copies the other. Without any count the
    /// cell keeps its 7. A fixed count of 5 columns beats the override of 3: (330 - 4 * 15) / 5 =
    /// 54.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 3, 0, 100, 100)]
    [InlineData(GridConstraint.Flexible, 3, 2, 100, 240)]
    [InlineData(GridConstraint.Flexible, 0, 2, 390, 390)]
    [InlineData(GridConstraint.Flexible, 0, 0, 7, 7)]
    [InlineData(GridConstraint.FixedColumnCount, 3, 0, 54, 54)]
    [InlineData(GridConstraint.FixedRowCount, 3, 2, 100, 84)]
    public void Cells_fill_the_grid(GridConstraint constraint, int columns, int rows, float width, float height)
    {
        var grid = new GridLayoutMaximiser
        {
            numColumnsOverride = columns,
            numRowsOverride = rows,
            Constraint = constraint,
            ConstraintCount = 5,
            CellSize = new(7),
            Spacing = new(15, 20),
            Padding = 10,
        };

        _app.Stage.Canvas.Add(grid.Sized(350, 820));

        Assert.Equal(new Vector2(width, height), grid.CellSize);
    }

    [Fact]
    public void Cells_follow_a_resize()
    {
        var cell = new Node();
        var grid = new GridLayoutMaximiser { numColumnsOverride = 3 }.Fill().With(cell);
        var parent = _app.Show(new Node { grid }.Sized(300));

        // 600 / 3 = 200 once the next step has run; the height follows the width.
        parent.Width = 600;
        _app.Step();

        Assert.Equal(new Vector2(200), cell.Size);
    }
}
