/*
 * Lays members out along one axis in two passes. Those of fixed length are arranged first; what
 * they and the gaps leave over is split among the flexible ones by Flex. The group then hugs the
 * total, and Place sets the corners from the sizes found.
 */
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Layout;

/// <summary>What <see cref="Row"/> and <see cref="Column"/> share: children one after another, with a gap.</summary>
public abstract class Line(Axes axis, float gap) : LayoutGroup
{
    public float Gap { get; set => Reshape(ref field, value); } = gap;

    private bool IsRow => axis == Axes.Horizontal;

    protected override void ArrangeMembers(List<Node> members, float innerWidth)
    {
        var length = Gap * Math.Max(members.Count - 1, 0);
        var shares = 0f;
        foreach (var member in members)
        {
            if (IsFlexible(member))
            {
                shares += member.Flex;
            }
            else
            {
                member.Arrange(innerWidth);
                length += Along(member.Size);
            }
        }

        // With 300 inside, 120 of it taken, and Flex values 1 and 2, a share is 60 and the members
        // get 60 and 120. Without flexible members this divides by zero, but the result is then
        // not used.
        var lengthOfShare = Math.Max(Along(Inner.Size) - length, 0) / shares;
        var thickness = 0f;
        foreach (var member in members)
        {
            if (IsFlexible(member))
            {
                SetLength(member, lengthOfShare * member.Flex);
                member.Arrange(innerWidth);
                length += Along(member.Size);
            }

            thickness = Math.Max(thickness, Across(member.Size));
        }

        Hug(Padding.Size + (IsRow ? new Vector2(length, thickness) : new Vector2(thickness, length)));
        Place(members, length);
    }

    private void Place(List<Node> members, float length)
    {
        var inner = Inner;
        // Y grows upwards while a column fills downwards, so Alignment.Y of 1 gives offset 0, at
        // the top. Members 40 too long and centred start at -20 and stick out equally at both
        // ends.
        var offset = Along(inner.Size - new Vector2(length)) * (IsRow ? Alignment.X : 1 - Alignment.Y);
        foreach (var member in members)
        {
            var aligned = inner.Min + (inner.Size - member.Size) * Alignment;
            member.PlaceCorner(IsRow
                ? aligned with { X = inner.Min.X + offset }
                : aligned with { Y = inner.Max.Y - offset - member.Height });
            offset += Along(member.Size) + Gap;
        }
    }

    private void SetLength(Node member, float length)
    {
        if (IsRow)
        {
            member.Width = length;
        }
        else
        {
            member.Height = length;
        }
    }

    // A line that hugs its children has no length to share out.
    private bool IsFlexible(Node member) => member.Flex > 0 && !IsHugging(axis);

    private float Along(Vector2 size) => IsRow ? size.X : size.Y;

    private float Across(Vector2 size) => IsRow ? size.Y : size.X;
}
