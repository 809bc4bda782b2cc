using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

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

    /// <summary>Painted once into its bitmap, so the grey costs nothing from frame to frame.</summary>
    private sealed record GreyArtwork(Sprite Sprite) : IArtwork
    {
        private static readonly float[] Luminance =
        [
            0.2126f, 0.7152f, 0.0722f, 0, 0,
            0.2126f, 0.7152f, 0.0722f, 0, 0,
            0.2126f, 0.7152f, 0.0722f, 0, 0,
            0, 0, 0, 1, 0,
        ];

        public bool IsOpaque => Sprite.IsOpaque;

        public void Paint(SKCanvas canvas, SKSize size)
        {
            using var filter = SKColorFilter.CreateColorMatrix(Luminance);
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(paint);
            Sprite.Paint(canvas, size);
            canvas.Restore();
        }
    }
}
