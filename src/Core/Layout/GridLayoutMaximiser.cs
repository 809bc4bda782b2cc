using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Layout;

/// <summary>A grid whose cells grow to fill it. Given only columns or only rows, the cells are square.</summary>
public class GridLayoutMaximiser : Grid
{
    private Vector2 _filledSize;

    // The cells follow the grid's size, so the grid cannot also follow theirs.
    public GridLayoutMaximiser() => Hugs = Axes.None;

    /// <summary>Counts unless the constraint fixes the columns.</summary>
    public int numColumnsOverride { get; set; }

    /// <summary>Counts unless the constraint fixes the rows.</summary>
    public int numRowsOverride { get; set; }

    /// <summary>The most height that the rows share, when there are both columns and rows.</summary>
    public int maxHeightGrid { get; set; } = 500;

    public void setSizes()
    {
        _filledSize = Size;
        var (columns, rows) = Constraint switch
        {
            GridConstraint.Flexible => (numColumnsOverride, numRowsOverride),
            GridConstraint.FixedColumnCount => (ConstraintCount, numRowsOverride),
            GridConstraint.FixedRowCount => (numColumnsOverride, ConstraintCount),
            _ => throw new ArgumentOutOfRangeException(nameof(Constraint), Constraint, null),
        };

        if (columns > 0)
        {
            var width = CellLength(Inner.Width, Spacing.X, columns);
            var height = rows > 0 ? CellLength(Math.Min(Inner.Height, maxHeightGrid), Spacing.Y, rows) : width;
            CellSize = new Vector2(width, height);
        }
        else if (rows > 0)
        {
            CellSize = new Vector2(CellLength(Inner.Height, Spacing.Y, rows));
        }
    }

    protected override void OnEnabled() => setSizes();

    protected override void ArrangeMembers(List<Node> members, float innerWidth)
    {
        if (Size != _filledSize)
        {
            setSizes();
        }

        base.ArrangeMembers(members, innerWidth);
    }

    private static float CellLength(float room, float spacing, int cells) => (room - spacing * (cells - 1)) / cells;
}
