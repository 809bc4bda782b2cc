using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tools.Windows;

/// <summary>
/// The frame of an editor: a toolbar along the top, a side panel on the left, the work area in the rest and a
/// status line along the bottom. Each keeps to its edge as the window changes size.
/// </summary>
public sealed class ToolScreen : Node
{
    /// <summary>The height of the toolbar's band: one control and the inset above and below it.</summary>
    public const float ToolbarHeight = ToolLook.ControlHeight + 2 * ToolLook.Inset;

    public ToolScreen(string name)
    {
        Name = name;
        this.Fill();
        var (top, bottom) = (ToolbarHeight, ToolLook.ControlHeight);
        Add(new Box(ToolLook.Window).Fill());
        Add(Spanning(new Box(ToolLook.Panel), Anchor.TopLeft, Anchor.TopRight, new(0, -top), Vector2.Zero)
            .With(Toolbar.At(Anchor.Left, ToolLook.Inset)));
        var side = new Box(ToolLook.Panel).With(Side.Fill(ToolLook.Inset));
        Add(Spanning(side, Anchor.BottomLeft, Anchor.TopLeft, new(0, bottom), new(ToolLook.SideWidth, -top)));
        Add(Work.Fill(ToolLook.SideWidth + ToolLook.Gap, top + ToolLook.Gap, ToolLook.Gap, bottom + ToolLook.Gap));
        Add(Spanning(Status, Anchor.BottomLeft, Anchor.BottomRight, Vector2.Zero, new(0, bottom)));
    }

    /// <summary>The row of buttons along the top, from the left.</summary>
    public Row Toolbar { get; } = new(ToolLook.Gap) { Name = "Toolbar" };

    /// <summary>The side panel's controls, from the top; a child with a flex takes the height left over.</summary>
    public Column Side { get; } = new(ToolLook.Gap) { Name = "Side", Alignment = Anchor.TopLeft };

    /// <summary>What the editor works on, such as a <see cref="DrawArea"/> that fills it.</summary>
    public Node Work { get; } = new() { Name = "Work" };

    public StatusLine Status { get; } = new();

    private static T Spanning<T>(T node, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
        where T : Node
    {
        (node.AnchorMin, node.AnchorMax) = (anchorMin, anchorMax);
        (node.OffsetMin, node.OffsetMax) = (offsetMin, offsetMax);
        return node;
    }
}
