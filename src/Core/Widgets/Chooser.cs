/*
 * Gives the engine's Dropdown its look through three overrides: Draw paints the closed field,
 * ShowChoice writes the chosen option into it, and CreateList builds the list that opens. Each
 * row's button passes its index to the callback that CreateList receives, so this class keeps no
 * choice of its own.
 */
using Plumfeld.Core.Audio;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Core.Widgets;

/// <summary>A drop-down for grown-ups.</summary>
public sealed class Chooser : Dropdown
{
    private const float RowHeight = 110;
    /// <summary>
    /// The half row shows that there is more to scroll to: ten options get 4.5 rows, 495 high,
    /// while three get just 330.
    /// </summary>
    private const float MostRows = 4.5f;
    private const float Inset = 48;
    private const float ListPadding = 20;
    private const float Rim = 6;

    private static readonly TextStyle RowText = Theme.Body with { Alignment = Anchor.Left, Wraps = false };

    private readonly Label _choice;

    public Chooser(string name) => this.Named(name).Sized(640, Theme.TouchSize).With(
        _choice = new Label(RowText).Fill(Inset, 0, Theme.TouchSize, 0),
        new Image(Icons.Down) { Tint = Theme.Stories.Face }.Sized(72).At(Anchor.Right, -Inset));

    protected override void Draw(Painter painter) => painter.Slab(Bounds, Theme.Paper with { Face = Theme.Well });

    protected override void ShowChoice(string option) => _choice.Text = option;

    protected override Node CreateList(Action<int> choose)
    {
        Stage.Effects.Play(Sounds.Toggle);
        var rows = new Column().With(Options.Select((option, index) => RowOf(option, index, choose)));
        var list = new Panel { Padding = ListPadding, Opacity = 0 }.With(
            new Box(Theme.Paper.Lip, Theme.CornerRadius) { Floats = true }.Fill(),
            new Box(Theme.Paper.Face, Theme.CornerRadius - Rim) { Floats = true }.Fill(Rim),
            new ScrollView(Axes.Vertical, rows)
                .Sized(Width - 2 * ListPadding, Math.Min(Options.Count, MostRows) * RowHeight));
        list.FadeTo(1, Theme.Quick);
        return list;
    }

    /// <summary>
    /// The mark on the current choice is set when the row is built and does not follow Value later.
    /// The label's inset leaves out the list's padding, so 20 + 28 lines it up with the field's own
    /// text at 48.
    /// </summary>
    private Button RowOf(string option, int index, Action<int> choose) =>
        new Button { Name = $"{Name}Option{index}", Tapped = () => choose(index) }
            .Sized(Width - 2 * ListPadding, RowHeight)
            .With(
                new Box(Theme.Well, Box.Round) { Active = index == Value }.Fill(),
                new Label(RowText, option).Fill(Inset - ListPadding, 0, Inset - ListPadding, 0));
}
