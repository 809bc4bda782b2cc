using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Core.Imaging;

/// <summary>
/// A picture in grey. It is painted into a bitmap once at the size shown, like any picture, so that the grey costs
/// nothing from frame to frame.
/// </summary>
/// <param name="Lift">How far every grey moves towards white, from 0 (plain luminance) to 1 (all white).</param>
public sealed record GreyArtwork(Sprite Sprite, float Lift = 0) : IArtwork
{
    private const float Red = 0.2126f;
    private const float Green = 0.7152f;
    private const float Blue = 0.0722f;

    public bool IsOpaque => Sprite.IsOpaque;

    public void Paint(SKCanvas canvas, SKSize size)
    {
        var keep = 1 - Lift;
        using var filter = SKColorFilter.CreateColorMatrix(
        [
            Red * keep, Green * keep, Blue * keep, 0, Lift,
            Red * keep, Green * keep, Blue * keep, 0, Lift,
            Red * keep, Green * keep, Blue * keep, 0, Lift,
            0, 0, 0, 1, 0,
        ]);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(paint);
        Sprite.Paint(canvas, size);
        canvas.Restore();
    }
}
