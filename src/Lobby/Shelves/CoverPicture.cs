using Plumfeld.Core.Imaging;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Shelves;

/// <summary>A cover's picture, whole in its rectangle, in colour or, for a page not yet coloured, in grey.</summary>
public sealed class CoverPicture : Node
{
    private RasterSlot _slot;

    public Sprite? Sprite { get; set => Change(ref field, value); }

    public bool IsGrey { get; set => Change(ref field, value); }

    protected override void Draw(Painter painter)
    {
        if (Sprite is null)
        {
            return;
        }

        var fit = Math.Min(Width / Sprite.Size.X, Height / Sprite.Size.Y);
        IArtwork artwork = IsGrey ? new GreyArtwork(Sprite) : Sprite;
        painter.Art(artwork, Rect.Around(Bounds.Centre, Sprite.Size * fit), ref _slot);
    }

    protected override void OnDisabled() => _slot = default;
}
