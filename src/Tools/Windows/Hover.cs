using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tools.Windows;

/// <summary>Tells a control, each frame, whether the mouse is over it.</summary>
internal static class Hover
{
    /// <summary>Calls <paramref name="changed"/> whenever the mouse comes onto the node or leaves it.</summary>
    public static void Follow(Node node, Action<bool> changed)
    {
        var over = false;
        node.WhileActive.EveryFrame(() =>
        {
            var now = node.InteractableInTree && node.Stage.Pointers.Hovered.AndAncestors().Contains(node);
            if (now != over)
            {
                changed(over = now);
            }
        });
    }
}
