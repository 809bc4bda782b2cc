using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>
/// A pattern repeated over a shape and cut to it: the shape's alpha keeps the pattern's pixels, and nothing shows
/// outside it. The pattern keeps its own size, in the shape's units, whatever size the whole is painted at.
/// </summary>
public sealed record PatternInShape(IArtwork Shape, IArtwork Pattern, Vector2 ShapeSize, Vector2 PatternSize) : IArtwork
{
    public bool IsOpaque => false;

    public void Paint(SKCanvas canvas, SKSize size)
    {
        Shape.Paint(canvas, size);
        var scale = new Vector2(size.Width / ShapeSize.X, size.Height / ShapeSize.Y);
        var tile = new SKSizeI(
            Math.Max(1, (int)MathF.Round(PatternSize.X * scale.X)), Math.Max(1, (int)MathF.Round(PatternSize.Y * scale.Y)));
        using var pattern = PixelBuffer.Of(Pattern, tile).ToImage();
        using var shader = pattern.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.SrcIn };
        canvas.DrawRect(SKRect.Create(size), paint);
    }
}
