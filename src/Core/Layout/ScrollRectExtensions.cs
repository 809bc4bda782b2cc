using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Layout;

/// <summary>Finds an item of a horizontal list.</summary>
public static class ScrollRectExtensions
{
    /// <summary>The content's <see cref="Node.AnchoredPosition"/> that puts the child at the left edge.</summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(this ScrollView scrollView, Node child)
    {
        scrollView.Stage.Canvas.UpdateLayout();
        var gap = child.TransformBoundsTo(scrollView).Min.X - scrollView.Bounds.Min.X;
        return new Vector2(scrollView.Content.AnchoredPosition.X - gap, 0);
    }
}
