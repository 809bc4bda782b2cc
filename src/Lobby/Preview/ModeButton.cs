using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Preview;

/// <summary>A big square button with a picture that says what it does, and a short word beneath for grown-ups.</summary>
public sealed class ModeButton : PushButton
{
    public const float Side = 330;

    private static readonly TextStyle WordStyle = Theme.OnButton with { Size = 54 };

    public ModeButton(string name, string icon, Tone tone, string term)
        : base(name, tone)
    {
        this.Sized(Side);
        Face.Add(new Column(6)
        {
            new Image(icon).Sized(Side * 0.5f),
            new Label(WordStyle) { Term = term, MaxSize = new Vector2(Side - 40, 70) },
        });
    }

    /// <summary>Tells the four corners apart from a round button's.</summary>
    protected override void Draw(Painter painter) =>
        painter.Slab(Bounds, Interactable ? Tone : Theme.Locked, Theme.CornerRadius, -Face.AnchoredPosition.Y);
}
