/*
 * Draws a button as wide as its text, in colours chosen from its accent, press and hover state.
 * Arrange takes the width from the label, and Draw picks a face and a line for ToolLook.Framed.
 */
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Tools.Windows;

/// <summary>A flat button with a text, named after it; an accented one is the screen's main action.</summary>
public sealed class ToolButton : Button
{
    private const float Padding = 22;
    private const float DisabledOpacity = 0.45f;

    private readonly bool _isAccent;
    private readonly Label _label;

    public ToolButton(string text, Action? tapped = null, bool isAccent = false)
    {
        _isAccent = isAccent;
        (Name, Tapped, Height) = (text, tapped, ToolLook.ControlHeight);
        Hugs = Axes.Horizontal;
        Add(_label = new Label(isAccent ? ToolLook.OnAccent : ToolLook.OnControl, text));
    }

    public string Text
    {
        get => _label.Text;
        set => _label.Text = value;
    }

    /// <summary>A button that is not enabled is greyed out and does not answer.</summary>
    public bool IsEnabled
    {
        get => Interactable;
        set => (Interactable, _label.Opacity) = (value, value ? 1 : DisabledOpacity);
    }

    internal bool IsHovered { get; private set => Change(ref field, value); }

    protected override void Arrange(float widthOnOffer)
    {
        base.Arrange(widthOnOffer);
        // Read after the base call, so that the label's width is current: a label 100 wide gives a
        // button of 100 + 2 * 22 = 144.
        Hug(new Vector2(_label.Width + 2 * Padding, Height));
    }

    protected override void Draw(Painter painter)
    {
        // The first arm that fits wins, so a press outranks a hover. The hover counts only while
        // the button is interactable in its tree, so a greyed-out one does not light up under the
        // mouse.
        var (face, line) = (_isAccent, IsPressed, IsHovered && InteractableInTree) switch
        {
            (true, true, _) => (ToolLook.AccentPressed, ToolLook.AccentPressed),
            (true, _, true) => (ToolLook.Accent, ToolLook.AccentPressed),
            (true, _, _) => (ToolLook.Accent, ToolLook.Accent),
            (_, true, _) => (ToolLook.PressedFace, ToolLook.HoverLine),
            (_, _, true) => (ToolLook.HoverFace, ToolLook.HoverLine),
            _ => (ToolLook.Face, ToolLook.Line),
        };
        painter.Framed(Bounds, face, line);
    }

    protected override void OnPressedChanged() => Invalidate();

    protected override void OnEnabled() => Hover.Follow(this, over => IsHovered = over);

    /// <summary>
    /// Drops the hover, so that it does not carry over to the next time the button is enabled.
    /// </summary>
    protected override void OnDisabled() => IsHovered = false;
}
