using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Core.Widgets;

/// <summary>A few words on paper, with a picture beside them. It hugs them, and touches pass through it.</summary>
public sealed class SpeechBubble : Row
{
    private const float PictureShare = 2;

    public SpeechBubble(string pictureId, TextStyle style, float textWidth)
        : base(Theme.Gap)
    {
        var side = style.Size * PictureShare;
        (Padding, IgnoresTaps) = (new Padding(40, 20, 60, 20), true);
        Add(Picture = new Image(pictureId).Sized(side));
        Add(Label = new Label(style) { MaxSize = new Vector2(textWidth, 1.5f * side) });
    }

    public Image Picture { get; }

    public Label Label { get; }

    protected override void Draw(Painter painter) => painter.Slab(Bounds, Theme.Paper, Theme.CornerRadius);
}
