using Plumfeld.Engine.Content;
using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>How a picture lies on its rectangle, in whole pictures. A negative scale mirrors it.</summary>
public readonly record struct TextureMapping(Vector2 Offset, Vector2 Scale);

/// <summary>A sprite with its tint and mapping baked in.</summary>
internal sealed record StyledSprite(Sprite Sprite, SKColor Tint, TextureMapping? Mapping) : IArtwork
{
    public bool IsOpaque => Sprite.IsOpaque && Mapping is null;

    /// <summary>The tint's alpha is left out: fading a picture must not cost a new bitmap each frame.</summary>
    public static IArtwork Of(Sprite sprite, SKColor tint, TextureMapping? mapping = null) =>
        tint.WithAlpha(byte.MaxValue) is var solid && solid == SKColors.White && mapping is null
            ? sprite
            : new StyledSprite(sprite, solid, mapping);

    public void Paint(SKCanvas canvas, SKSize size)
    {
        if (Mapping is { } mapping)
        {
            PaintTiles(canvas, size, mapping);
        }
        else
        {
            Sprite.Paint(canvas, size);
        }

        canvas.DrawColor(Tint, SKBlendMode.Modulate);
    }

    private void PaintTiles(SKCanvas canvas, SKSize size, TextureMapping mapping)
    {
        var tile = new Vector2(size.Width, size.Height) / mapping.Scale;
        var pixels = Vector2.Clamp(Vector2.Abs(tile), Vector2.One, new Vector2(Raster.LongestSide));
        using var image = PixelBuffer.Of(Sprite, new SKSizeI((int)pixels.X, (int)pixels.Y)).ToImage();

        // The mapping counts from the bottom left, the canvas from the top left.
        var matrix = SKMatrix.CreateScaleTranslation(
            tile.X / image.Width,
            tile.Y / image.Height,
            -mapping.Offset.X * tile.X,
            size.Height + mapping.Offset.Y * tile.Y);
        using var shader = image.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), matrix);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRect.Create(size), paint);
    }
}
