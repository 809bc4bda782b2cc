using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Layout;

/// <summary>A node that can fit itself around children that lie on top of one another.</summary>
public class SizeFitter : Node
{
    /// <summary>Stacks the children pivot on pivot, takes their joint size and centres them in it.</summary>
    public void CheckForChanges()
    {
        if (Children.Count == 0)
        {
            return;
        }

        var union = Rect.Between(
            Children.Select(child => child.Bounds.Min).Aggregate(Vector2.Min),
            Children.Select(child => child.Bounds.Max).Aggregate(Vector2.Max));
        Size = union.Size;
        foreach (var child in Children)
        {
            child.AnchoredPosition = -union.Centre;
        }
    }
}
