namespace Plumfeld.Engine.Nodes;

// Where a node is. Local space has its origin at the pivot; world space is the canvas, from its bottom left.
public partial class Node
{
    /// <summary>The fraction of the parent that the bottom left corner is tied to.</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Anchor.Centre;

    /// <summary>The fraction of the parent that the top right corner is tied to.</summary>
    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Anchor.Centre;

    /// <summary>The fraction of this node that it is placed by, and turns and scales about.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Anchor.Centre;

    /// <summary>How far the pivot lies from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger the node is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Setting a side also stops the node from hugging its content along it.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set
        {
            Hugs &= ~Axes.Horizontal;
            Resize(Size with { X = value });
        }
    }

    public float Height
    {
        get => Size.Y;
        set
        {
            Hugs &= ~Axes.Vertical;
            Resize(Size with { Y = value });
        }
    }

    /// <summary>From the minimum anchor to the bottom left corner. Setting it moves that corner alone.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the maximum anchor to the top right corner. Setting it moves that corner alone.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size;
            return new Rect(-size * Pivot, size);
        }
    }

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in world space.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Rect WorldBounds => Bounds.Transformed(WorldMatrix);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }

            return matrix with { Translation = LocalPosition };
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Vector2 AnchorSpan =>
        AnchorMin == AnchorMax || Parent is null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => Parent?.Bounds.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot) ?? Vector2.Zero;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing has no inside: every point maps to its pivot.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }
}
