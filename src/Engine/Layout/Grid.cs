using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Layout;

public enum GridConstraint
{
    /// <summary>As many columns as the width holds.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Gives its children equal cells, row by row from the top left.</summary>
public class Grid : LayoutGroup
{
    // Cells that were sized to fill the width exactly must not lose a column to rounding.
    private const float Slack = 0.01f;

    public Vector2 CellSize { get; set => Reshape(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Reshape(ref field, value); }

    public GridConstraint Constraint { get; set => Reshape(ref field, value); }

    public int ConstraintCount { get; set => Reshape(ref field, value); } = 1;

    protected override void ArrangeMembers(List<Node> members, float innerWidth)
    {
        var pitch = CellSize + Spacing;
        var wanted = Constraint switch
        {
            GridConstraint.FixedColumnCount => ConstraintCount,
            GridConstraint.FixedRowCount => MathF.Ceiling((float)members.Count / ConstraintCount),
            _ => Math.Min((innerWidth + Spacing.X + Slack) / pitch.X, members.Count),
        };
        var columns = Math.Max((int)wanted, 1);
        var rows = (members.Count + columns - 1) / columns;
        var block = Vector2.Max(new Vector2(columns, rows) * pitch - Spacing, Vector2.Zero);
        Hug(block + Padding.Size);

        var firstCorner = Inner.Min + (Inner.Size - block) * Alignment + new Vector2(0, block.Y - CellSize.Y);
        for (var i = 0; i < members.Count; i++)
        {
            members[i].Size = CellSize;
            members[i].Arrange(CellSize.X);
            members[i].PlaceCorner(firstCorner + pitch * new Vector2(i % columns, -(i / columns)));
        }
    }
}
