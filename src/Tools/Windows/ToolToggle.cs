using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Tools.Windows;

/// <summary>
/// A button with a text that stays down while it is on, named after its text. In a <see cref="ToggleGroup"/> it is
/// one choice of several, as in a <see cref="ChoiceRow"/>.
/// </summary>
public sealed class ToolToggle : Toggle
{
    private const float Padding = 20;

    private readonly Label _label;

    public ToolToggle(string text, ToggleGroup? group = null)
        : base(group)
    {
        (Name, Height, Hugs) = (text, ToolLook.ControlHeight, Axes.Horizontal);
        Add(_label = new Label(ToolLook.OnControl, text));
    }

    public string Text => _label.Text;

    internal bool IsHovered { get; private set => Change(ref field, value); }

    protected override void Arrange(float widthOnOffer)
    {
        base.Arrange(widthOnOffer);
        Hug(new Vector2(_label.Width + 2 * Padding, Height));
    }

    protected override void Draw(Painter painter)
    {
        var (face, line) = (IsOn, IsPressed || IsHovered) switch
        {
            (true, _) => (ToolLook.Accent, ToolLook.Accent),
            (_, true) => (ToolLook.HoverFace, ToolLook.HoverLine),
            _ => (ToolLook.Face, ToolLook.Line),
        };
        painter.Framed(Bounds, face, line);
    }

    protected override void OnSwitched() => _label.Style = IsOn ? ToolLook.OnAccent : ToolLook.OnControl;

    protected override void OnPressedChanged() => Invalidate();

    protected override void OnEnabled() => Hover.Follow(this, over => IsHovered = over);

    protected override void OnDisabled() => IsHovered = false;
}
