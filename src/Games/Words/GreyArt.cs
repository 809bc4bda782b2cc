using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Games.Words;

/// <summary>
/// A picture in soft grey. It is painted into a bitmap once at the size shown, like any picture, so that a card can
/// cross-fade to it without a filter each frame.
/// </summary>
public sealed record GreyArt(Sprite Sprite) : IArtwork
{
    // Luminance, lifted a little towards white so that a grey card reads as put aside and not as dirty.
    private const float Lift = 0.15f;
    private const float Keep = 1 - Lift;

    private static readonly float[] Matrix =
    [
        0.2126f * Keep, 0.7152f * Keep, 0.0722f * Keep, 0, Lift,
        0.2126f * Keep, 0.7152f * Keep, 0.0722f * Keep, 0, Lift,
        0.2126f * Keep, 0.7152f * Keep, 0.0722f * Keep, 0, Lift,
        0, 0, 0, 1, 0,
    ];

    public bool IsOpaque => Sprite.IsOpaque;

    public void Paint(SKCanvas canvas, SKSize size)
    {
        using var filter = SKColorFilter.CreateColorMatrix(Matrix);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(paint);
        Sprite.Paint(canvas, size);
        canvas.Restore();
    }
}
