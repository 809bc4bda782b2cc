/*
 * Puts an icon and a label in a row on the Face, and limits the label anew at each arranging.
 */
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Core.Widgets;

/// <summary>A wide button with a picture and a short text, which shrinks to fit.</summary>
public class PillButton : PushButton
{
    private const float UsualWidth = 460;
    private const float IconShare = 0.56f;
    private const float IconGap = 20;

    private readonly Image _icon;

    public PillButton(string name, string icon, Tone tone, TextStyle? style = null)
        : base(name, tone)
    {
        // Comes before the icon, whose size reads Height: 84 here, or less when the text is small.
        this.Sized(UsualWidth, Theme.TouchSize);
        style ??= Theme.OnButton;
        Face.Add(new Row(IconGap)
        {
            (_icon = new Image(icon).Sized(Math.Min(Height * IconShare, style.Size * 1.35f))),
            (Label = new Label(style)),
        });
    }

    public Label Label { get; }

    protected override void Arrange(float widthOnOffer)
    {
        // Worked out here because a subclass may change Width later. At 460 wide it leaves 460 -
        // 75 - 84 - 20 = 281 for the text.
        Label.MaxSize = new Vector2(Width - Height / 2 - _icon.Width - IconGap, Height * 0.8f);
        base.Arrange(widthOnOffer);
    }
}
