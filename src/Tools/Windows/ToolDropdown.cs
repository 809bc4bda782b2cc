/*
 * Draws a closed drop-down with the chosen option and an arrow, and builds the list that opens
 * from it. CreateList makes one ListRow for each option inside a scroll view, and a tap on a row
 * hands its index to the callback that came with the call.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Tools.Windows;

/// <summary>
/// A compact drop-down list. Set <see cref="Dropdown.Options"/> to fill it; its rows are named after it with
/// "Option" and their index, for playtests.
/// </summary>
public sealed class ToolDropdown : Dropdown
{
    private const float TextInset = 16;
    private const float ArrowSize = 26;
    private const float MostRows = 14;

    private readonly Label _choice;

    public ToolDropdown(string name, float width = 320)
    {
        // The text's right inset is 16 + 26 = 42, the arrow and its margin, so a long option does
        // not run under the arrow.
        this.Named(name).Sized(width, ToolLook.ControlHeight).With(
            _choice = new Label(ToolLook.Text) { Hugs = Axes.None }.Fill(TextInset, 0, TextInset + ArrowSize, 0),
            new Image(Icons.Down) { Tint = ToolLook.Muted }.Sized(ArrowSize).At(Anchor.Right, -TextInset));
    }

    internal bool IsHovered { get; private set => Change(ref field, value); }

    protected override void Draw(Painter painter) => painter.Framed(
        Bounds,
        IsPressed ? ToolLook.PressedFace : IsHovered ? ToolLook.HoverFace : ToolLook.Face,
        IsHovered || IsPressed ? ToolLook.HoverLine : ToolLook.Line);

    protected override void ShowChoice(string option) => _choice.Text = option;

    protected override Node CreateList(Action<int> choose)
    {
        var rows = new Column().With(Options.Select((option, index) => RowOf(option, index, choose)));
        // The height is that of 1 to 14 rows, and further options are scrolled to: 20 options give
        // 14 * 58 + 2 * 2 = 816 units. Without options the list is still one row high, 62.
        var shown = Math.Clamp(Options.Count, 1, MostRows);
        var list = new ScrollView(Axes.Vertical, rows).Sized(Width, shown * ToolLook.ControlHeight + 2 * ToolLook.Rim);
        rows.Padding = ToolLook.Rim;
        return new Node { CatchesTaps = true }.Sized(list.Width, list.Height).With(
            new Box(ToolLook.Line, ToolLook.Radius).Fill(),
            new Box(ToolLook.Face, ToolLook.Radius - ToolLook.Rim).Fill(ToolLook.Rim),
            list.Fill());
    }

    protected override void OnPressedChanged() => Invalidate();

    protected override void OnEnabled() => Hover.Follow(this, over => IsHovered = over);

    protected override void OnDisabled()
    {
        IsHovered = false;
        base.OnDisabled();
    }

    /// <summary>
    /// The current choice is marked once, as the row is made, and the mark does not move while the
    /// row lives.
    /// </summary>
    private ListRow RowOf(string option, int index, Action<int> choose) =>
        new(option, index == Value) { Name = $"{Name}Option{index}", Tapped = () => choose(index) };

    /// <summary>One option of the open list.</summary>
    private sealed class ListRow : Button
    {
        private readonly bool _isChoice;

        public ListRow(string option, bool isChoice)
        {
            _isChoice = isChoice;
            Size = new Vector2(0, ToolLook.ControlHeight);
            // The column around the rows already pads by the rim, so 16 - 2 = 14 lines the text up
            // with that of the closed control.
            Add(new Label(ToolLook.Text, option) { Hugs = Axes.None }.Fill(TextInset - ToolLook.Rim, 0, 0, 0));
        }

        private bool IsHovered { get; set => Change(ref field, value); }

        protected override void Arrange(float widthOnOffer)
        {
            // Set before the base call, so that the label is laid out in the real width and not
            // the 0 from the constructor: a parent of 320 gives 316.
            Width = Parent!.Width - 2 * ToolLook.Rim;
            base.Arrange(widthOnOffer);
        }

        protected override void Draw(Painter painter)
        {
            if (_isChoice || IsHovered)
            {
                painter.Box(Bounds, _isChoice ? ToolLook.Chosen : ToolLook.HoverFace);
            }
        }

        protected override void OnEnabled() => Hover.Follow(this, over => IsHovered = over);
    }
}
