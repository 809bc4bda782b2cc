using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Input;

/// <summary>Finds what a finger lands on.</summary>
public static class HitTest
{
    /// <summary>The topmost node that catches taps at a point of <paramref name="node"/>'s parent's space.</summary>
    public static Node? NodeAt(this Node node, Vector2 point)
    {
        if (!node.Active || node.IgnoresTaps || !Matrix3x2.Invert(node.LocalMatrix, out var toLocal))
        {
            return null;
        }

        var local = Vector2.Transform(point, toLocal);
        if (node.Clips && !node.Bounds.Contains(local))
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i].NodeAt(local) is { } hit)
            {
                return hit;
            }
        }

        return node.CatchesTaps && node.Contains(local) ? node : null;
    }

    /// <summary>The node and those above it, nearest first.</summary>
    public static IEnumerable<Node> AndAncestors(this Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }
}
