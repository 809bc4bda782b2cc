/*
 * Draws a sprite scaled to fit and centred, building its colour or grey artwork on the first draw
 * and keeping it until Sprite or IsGrey changes.
 */
using Plumfeld.Core.Imaging;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Shelves;

/// <summary>A cover's picture, whole in its rectangle, in colour or, for a page not yet coloured, in grey.</summary>
public sealed class CoverPicture : Node
{
    private RasterSlot _slot;
    private IArtwork? _artwork;

    public Sprite? Sprite { get; set => Restyle(ref field, value); }

    public bool IsGrey { get; set => Restyle(ref field, value); }

    protected override void Draw(Painter painter)
    {
        if (Sprite is null)
        {
            return;
        }

        // The smaller ratio wins: a 400 by 300 sprite in a 200 by 200 node gets 0.5 and is drawn
        // 200 by 150.
        var fit = Math.Min(Width / Sprite.Size.X, Height / Sprite.Size.Y);
        _artwork ??= IsGrey ? new GreyArtwork(Sprite) : Sprite;
        painter.Art(_artwork, Rect.Around(Bounds.Centre, Sprite.Size * fit), ref _slot);
    }

    protected override void OnDisabled() => _slot = default;

    private void Restyle<T>(ref T field, T value)
    {
        if (Change(ref field, value))
        {
            // The next Draw rebuilds it from the current values.
            _artwork = null;
        }
    }
}
