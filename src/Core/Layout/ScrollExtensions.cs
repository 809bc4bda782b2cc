using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Layout;

/// <summary>Scrolls a vertical list until an item is in the middle of the view, as far as the list goes.</summary>
public static class ScrollExtensions
{
    private const float SmoothSeconds = 0.5f;

    /// <summary>The smallest upright rectangle in the target's space that holds the source.</summary>
    public static Rect TransformBoundsTo(this Node? source, Node target) =>
        source is not null && Matrix3x2.Invert(target.WorldMatrix, out var toTarget)
            ? source.Bounds.Transformed(source.WorldMatrix * toTarget)
            : default;

    /// <summary>A distance as a share of the content that does not fit the view; 0 when all of it fits.</summary>
    /// <param name="axis">0 for x, 1 for y, 2 for z.</param>
    public static float NormalizeScrollDistance(this ScrollView scrollRect, int axis, float distance)
    {
        var excess = scrollRect.Content.TransformBoundsTo(scrollRect).Size - scrollRect.Size;
        var hidden = axis switch
        {
            0 => excess.X,
            1 => excess.Y,
            2 => 0,
            _ => throw new ArgumentOutOfRangeException(null, "Invalid Vector3 index!"),
        };
        return hidden > 0 ? distance / hidden : 0;
    }

    public static void ScrollToObject(this ScrollView scrollRect, Node? target) =>
        scrollRect.ScrollTo(scrollRect.PositionThatCentres(target));

    public static async Task ScrollToObjectSmoothly(
        this ScrollView scrollRect, Node? target, float duration = SmoothSeconds) => await scrollRect.Animate(
        scrollRect.NormalizedPosition.Y, scrollRect.PositionThatCentres(target), duration, scrollRect.ScrollTo);

    private static float PositionThatCentres(this ScrollView view, Node? target)
    {
        var distance = view.Bounds.Centre.Y - target.TransformBoundsTo(view).Centre.Y;
        return Math.Clamp(view.NormalizedPosition.Y - view.NormalizeScrollDistance(axis: 1, distance), 0, 1);
    }

    private static void ScrollTo(this ScrollView view, float vertical) =>
        view.NormalizedPosition = view.NormalizedPosition with { Y = vertical };
}
