namespace Plumfeld.Engine.Nodes;

/// <summary>Places a node inside the expression that builds a view.</summary>
public static class Placement
{
    /// <summary>Ties a point of the node to the same point of its parent, at an offset.</summary>
    public static T At<T>(this T node, Vector2 anchor, float x = 0, float y = 0) where T : Node
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    public static T Pivoted<T>(this T node, Vector2 pivot) where T : Node
    {
        node.Pivot = pivot;
        return node;
    }

    public static T Sized<T>(this T node, float width, float height) where T : Node
    {
        node.Size = new Vector2(width, height);
        return node;
    }

    public static T Sized<T>(this T node, float side) where T : Node => node.Sized(side, side);

    /// <summary>Stretches the node over its parent, less a margin.</summary>
    public static T Fill<T>(this T node, float margin = 0) where T : Node => node.Fill(margin, margin, margin, margin);

    public static T Fill<T>(this T node, float left, float top, float right, float bottom) where T : Node
    {
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.OffsetMin = new Vector2(left, bottom);
        node.OffsetMax = new Vector2(-right, -top);
        return node;
    }

    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T With<T>(this T node, params IEnumerable<Node> children) where T : Node
    {
        foreach (var child in children)
        {
            node.Add(child);
        }

        return node;
    }
}
