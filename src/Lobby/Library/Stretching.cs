using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Library;

/// <summary>Placing the lobby's lists, which are as wide as what holds them and as high as what they hold.</summary>
internal static class Stretching
{
    /// <summary>Ties the node to its parent's top edge and stretches it from side to side.</summary>
    public static T Across<T>(this T node) where T : Node
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.TopLeft);
        node.SizeDelta = node.SizeDelta with { X = 0 };
        return node;
    }
}
