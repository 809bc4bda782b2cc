/*
 * Lays out a plate and a label on the button's Face, so that both sink together at a press.
 */
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Core.Widgets;

/// <summary>A wide button of a menu: a picture on a round plate, and a short text beside it that fits.</summary>
public sealed class MenuButton : PushButton
{
    public const float UsualWidth = 1000;
    public const float UsualHeight = 176;

    private const float PlateInset = 18;
    private const float IconShare = 0.72f;
    private const float TextSize = 64;

    /// <summary>
    /// Wrapping must be turned on here, because OnButton inherits Wraps = false from Theme.Number.
    /// </summary>
    private static readonly TextStyle Text =
        Theme.OnButton with { Size = TextSize, Alignment = Anchor.Left, Wraps = true };

    public MenuButton(string name, string icon, Tone tone, string term)
        : base(name, tone)
    {
        this.Sized(UsualWidth, UsualHeight);
        // Gives 176 - 36 = 140, so the icon is 100.8 wide and the text starts at 140 + 36 + 18 =
        // 194.
        var plate = UsualHeight - 2 * PlateInset;
        Face.With(
            new Box(Theme.Paper.Face, Box.Round).Sized(plate).At(Anchor.Left, PlateInset).With(
                new Image(icon).Sized(plate * IconShare)),
            Label = new Label(Text) { Term = term }.Fill(plate + 2 * PlateInset + Theme.Gap / 2, 12, Theme.Gap, 12));
    }

    public Label Label { get; }
}
