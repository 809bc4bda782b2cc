namespace Plumfeld.Engine.Nodes;

[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

// Layout is one walk of the tree: the width on offer goes down, and the size taken comes back up.
public partial class Node
{
    /// <summary>The axes along which a text or a layout group takes the size of its content.</summary>
    public Axes Hugs { get; set => Reshape(ref field, value); }

    /// <summary>The share of a row's or column's spare length that this node takes; 0 keeps its own size.</summary>
    public float Flex { get; set => Reshape(ref field, value); }

    /// <summary>A layout group leaves this child where its anchors put it.</summary>
    public bool Floats { get; set => Reshape(ref field, value); }

    /// <summary>Sizes this node and places its children.</summary>
    /// <param name="widthOnOffer">How wide a node that hugs its content may grow.</param>
    protected internal virtual void Arrange(float widthOnOffer)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i].Active)
            {
                _children[i].Arrange(float.PositiveInfinity);
            }
        }
    }

    /// <summary>Takes the given size along the axes that hug, unless the anchors stretch the node there.</summary>
    protected void Hug(Vector2 content) => SizeDelta = new Vector2(
        IsHugging(Axes.Horizontal) ? content.X : SizeDelta.X,
        IsHugging(Axes.Vertical) ? content.Y : SizeDelta.Y);

    protected internal bool IsHugging(Axes axis) =>
        (Hugs & axis) != 0 && (axis == Axes.Horizontal ? AnchorMin.X == AnchorMax.X : AnchorMin.Y == AnchorMax.Y);

    /// <summary>Says that sizes or places must be worked out again.</summary>
    protected void InvalidateLayout()
    {
        Stage.Canvas?.RequestLayout();
        Invalidate();
    }

    /// <summary>Sets a field that the layout depends on.</summary>
    protected bool Reshape<T>(ref T field, T value)
    {
        var changed = Change(ref field, value);
        if (changed)
        {
            InvalidateLayout();
        }

        return changed;
    }

    /// <summary>Puts the bottom left corner at a point of the parent's space.</summary>
    internal void PlaceCorner(Vector2 corner) => LocalPosition = corner + Size * Pivot;

    private void Resize(Vector2 size) => SizeDelta = size - AnchorSpan;
}
