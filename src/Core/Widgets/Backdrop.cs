using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>A place that fills the window in any shape, and keeps what stands in it on its spot.</summary>
public sealed class Backdrop : Node
{
    private readonly Image _scenery;

    public Backdrop(string pictureId) => this.Fill().With(_scenery = new Image(pictureId));

    /// <summary>Stands a node's pivot on a point of the picture, as its drawing counts: from the top left.</summary>
    public Backdrop Put(Node node, float x, float y)
    {
        node.AnchorMin = node.AnchorMax = Anchor.TopLeft;
        node.AnchoredPosition = new Vector2(x, -y);
        _scenery.Add(node);
        return this;
    }

    // Without a whole picture the child gets a clear sky and not a black screen. Behind one it would never be seen,
    // yet painted all the same wherever the backdrop fades, as the room does at dusk.
    protected override void Draw(Painter painter)
    {
        if (_scenery.Sprite is not { IsOpaque: true })
        {
            painter.Box(Bounds, Theme.Sky);
        }
    }

    protected override void Arrange(float widthOnOffer)
    {
        var ratio = Size / _scenery.Size;
        _scenery.Scale = new Vector2(Math.Max(ratio.X, ratio.Y));
        base.Arrange(widthOnOffer);
    }
}
