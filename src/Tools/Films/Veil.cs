using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tools.Films;

/// <summary>A picture over the backdrop that is rubbed away. A fade would leave blotches in the encoded film.</summary>
internal sealed class Veil : Image
{
    private static readonly SKColor Pallor = SKColors.White.WithAlpha(76);

    private readonly PixelBuffer _pixels;

    public Veil(string picture)
        : base(picture) => _pixels = PixelBuffer.Of(Sprite!, new SKSizeI((int)Width, (int)Height));

    public void Grey() => Retouch(canvas =>
    {
        canvas.DrawColor(SKColors.Gray, SKBlendMode.Saturation);
        canvas.DrawColor(Pallor, SKBlendMode.SrcOver);
    });

    /// <summary>Makes round holes at points of the picture, from its top left.</summary>
    public void Rub(float radius, params Vector2[] points) => Retouch(canvas =>
    {
        using var eraser = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        Array.ForEach(points, point => canvas.DrawCircle(point.X, point.Y, radius, eraser));
    });

    private void Retouch(Action<SKCanvas> paint)
    {
        using var surface = _pixels.CreateSurface();
        paint(surface.Canvas);
        Sprite = new Sprite(Sprite!.Name, _pixels.ToImage());
    }
}
