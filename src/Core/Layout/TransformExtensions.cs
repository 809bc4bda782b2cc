/*
 * Works on nodes through their pivot, anchors, offsets and size. Pivots and corners are given as
 * fractions of the node's bounds, and the presets are names for nine of them. Every pivot overload
 * ends in the one that takes a vector, which moves the node's position along with its pivot. The
 * four corner setters share one helper, which takes its point in the parent's space.
 */
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Layout;

/// <summary>Changes a node's pivot or anchors without moving it, and places it by its size and corners.</summary>
public static class TransformExtensions
{
    public enum PivotPresets
    {
        TopLeft,
        TopCenter,
        TopRight,
        MiddleLeft,
        MiddleCenter,
        MiddleRight,
        BottomLeft,
        BottomCenter,
        BottomRight,
    }

    /// <summary>
    /// BottomLeft has no case of its own: it shares the default with values outside the
    /// enumeration.
    /// </summary>
    public static Vector2 GetVector2FromPivot(PivotPresets preset) => preset switch
    {
        PivotPresets.TopLeft => Anchor.TopLeft,
        PivotPresets.TopCenter => Anchor.Top,
        PivotPresets.TopRight => Anchor.TopRight,
        PivotPresets.MiddleLeft => Anchor.Left,
        PivotPresets.MiddleCenter => Anchor.Centre,
        PivotPresets.MiddleRight => Anchor.Right,
        PivotPresets.BottomCenter => Anchor.Bottom,
        PivotPresets.BottomRight => Anchor.BottomRight,
        _ => Anchor.BottomLeft,
    };

    /// <summary>Changes the pivot and leaves the node where it is on screen, however turned or scaled.</summary>
    public static void SetPivot(this Node? rect, Vector2 pivot)
    {
        // A null or destroyed node is passed over without an exception.
        if (rect is { IsDestroyed: false })
        {
            // The new pivot's place in the parent's space has to be worked out before the pivot
            // changes, because the bounds are measured from the pivot. For an unturned, unscaled
            // node 100 wide, going from pivot 0 to 0.5 adds 50 to the local x.
            var position = Vector2.Transform(rect.Bounds.PointAt(pivot), rect.LocalMatrix);
            rect.Pivot = pivot;
            rect.LocalPosition = position;
        }
    }

    /// <inheritdoc cref="SetPivot(Node, Vector2)"/>
    public static void SetPivot(this Node? rect, PivotPresets preset) => rect.SetPivot(GetVector2FromPivot(preset));

    /// <inheritdoc cref="SetPivot(Node, Vector2)"/>
    public static void SetPivot2(this Node? rect, Vector2 pivot) => rect.SetPivot(pivot);

    /// <inheritdoc cref="SetPivot(Node, Vector2)"/>
    public static void SetPivot2(this Node? rect, PivotPresets preset) => rect.SetPivot(preset);

    /// <summary>Moves the anchors to the node's corners: it stays, and from now on stretches with its parent.</summary>
    public static void AnchorToCorners(this Node transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // Without a parent, or with one of no width or height, nothing changes, since the offsets
        // are divided by the parent's size.
        if (transform.Parent is { Width: not 0, Height: not 0 } parent)
        {
            // An offset becomes a share of the parent: 20 in a parent 200 wide moves the anchor by
            // 0.1.
            transform.AnchorMin += transform.OffsetMin / parent.Size;
            transform.AnchorMax += transform.OffsetMax / parent.Size;
            // The anchors now hold these distances, so offsets left in place would count them
            // twice.
            transform.OffsetMin = transform.OffsetMax = Vector2.Zero;
        }
    }

    /// <summary>
    /// Unlike SetPivot, this does not correct the position for the new pivot.
    /// </summary>
    public static void SetPivotAndAnchors(this Node rect, Vector2 point) =>
        rect.Pivot = rect.AnchorMin = rect.AnchorMax = point;

    public static Vector2 GetSize(this Node rect) => rect.Size;

    public static float GetWidth(this Node rect) => rect.Width;

    public static float GetHeight(this Node rect) => rect.Height;

    public static void SetSize(this Node rect, Vector2 size) => rect.Size = size;

    public static void SetWidth(this Node rect, float width) => rect.Width = width;

    public static void SetHeight(this Node rect, float height) => rect.Height = height;

    public static void SetBottomLeftPosition(this Node rect, Vector2 point) => rect.Place(Anchor.BottomLeft, point);

    public static void SetTopLeftPosition(this Node rect, Vector2 point) => rect.Place(Anchor.TopLeft, point);

    public static void SetBottomRightPosition(this Node rect, Vector2 point) => rect.Place(Anchor.BottomRight, point);

    public static void SetRightTopPosition(this Node rect, Vector2 point) => rect.Place(Anchor.TopRight, point);

    /// <summary>
    /// The position is that of the pivot, so the corner's distance from the pivot is taken off.
    /// With a centred pivot and a width of 100, the left corner lies at -50, and bringing it to x =
    /// 10 puts the pivot at 60. Rotation and scale do not enter into this.
    /// </summary>
    private static void Place(this Node rect, Vector2 corner, Vector2 pointInParent) =>
        rect.LocalPosition = pointInParent - rect.Bounds.PointAt(corner);
}
