using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Core.Popups.Info;

/// <summary>A coloured band along the top of a panel, with a title and a close button on its corner.</summary>
internal sealed class InfoHeader : Node
{
    public InfoHeader(float height)
    {
        (Floats, AnchorMin, AnchorMax, Pivot) = (true, Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        SizeDelta = new Vector2(0, height);
        this.With(
            Title = new Label(Theme.OnButton with { Size = Theme.Title.Size }).Named("Header").Fill(),
            CloseButton = new RoundButton("Close", Icons.Close, Theme.Love, Theme.TouchSize).At(Anchor.TopRight, 44, 44));
    }

    public Label Title { get; }

    public RoundButton CloseButton { get; }

    protected override void Draw(Painter painter)
    {
        painter.Box(Bounds, Theme.Stories.Face, Theme.CornerRadius);
        painter.Box(Bounds with { Size = Size with { Y = Height / 2 } }, Theme.Stories.Face);
    }
}
