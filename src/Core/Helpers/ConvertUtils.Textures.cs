using System.Runtime.InteropServices;
using Plumfeld.Engine.Content;
using SkiaSharp;

namespace Plumfeld.Core.Helpers;

// Bitmaps, and the sprites that show them.
public static partial class ConvertUtils
{
    /// <summary>Decodes a PNG or a JPEG. Bytes that are no image give nothing.</summary>
    public static SKBitmap? BytesAsTexture(this byte[]? bytes)
    {
        using var codec = bytes is null ? null : SKCodec.Create(new MemoryStream(bytes));
        return codec is null ? null : SKBitmap.Decode(codec, TextureInfo(codec.Info.Width, codec.Info.Height));
    }

    /// <summary>Decodes a PNG or a JPEG into a solid sprite: any alpha is dropped.</summary>
    public static Sprite? BytesAsSprite(this byte[]? bytes)
    {
        using var texture = bytes.BytesAsTexture();
        if (texture is null)
        {
            return null;
        }

        foreach (ref var pixel in PixelsOf(texture))
        {
            pixel = pixel.WithAlpha(byte.MaxValue);
        }

        var solid = texture.Info.WithAlphaType(SKAlphaType.Opaque);
        return new Sprite(nameof(texture), SKImage.FromPixelCopy(solid, texture.GetPixelSpan()));
    }

    /// <summary>A sprite of the texture as it is now.</summary>
    public static Sprite AsSprite(this SKBitmap texture) => new(nameof(texture), SKImage.FromBitmap(texture));

    /// <summary>A new texture of the given size, from as much of the source's middle as has that shape.</summary>
    public static SKBitmap ResampleAndCrop(this SKBitmap source, int targetWidth, int targetHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(targetWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(targetHeight);
        var (width, height, colours) = (source.Width, source.Height, source.Pixels);
        var aspect = (float)targetWidth / targetHeight;
        var (scale, crop) = (float)width / height > aspect
            ? ((float)targetHeight / height, new Vector2((int)((width - aspect * height) / 2), 0))
            : ((float)targetWidth / width, new Vector2(0, (int)((height - width / aspect) / 2)));

        // Like everything on the canvas, y counts from the bottom; a bitmap keeps its top row first.
        var target = new SKBitmap(TextureInfo(targetWidth, targetHeight));
        var pixels = PixelsOf(target);
        for (var y = 0; y < targetHeight; y++)
        {
            for (var x = 0; x < targetWidth; x++)
            {
                var point = Vector2.Min(crop + new Vector2(x, y) / scale, new Vector2(width - 1, height - 1));
                pixels[(targetHeight - 1 - y) * targetWidth + x] = Sample(point);
            }
        }

        return target;

        SKColor Sample(Vector2 point)
        {
            var (left, right) = ((int)point.X, (int)MathF.Ceiling(point.X));
            var (below, above) = ((int)point.Y, (int)MathF.Ceiling(point.Y));
            var mix = Vector4.Round(Vector4.Lerp(
                Vector4.Lerp(At(left, below), At(left, above), point.Y - below),
                Vector4.Lerp(At(right, below), At(right, above), point.Y - below),
                point.X - left));
            return new SKColor((byte)mix.X, (byte)mix.Y, (byte)mix.Z, (byte)mix.W);
        }

        Vector4 At(int x, int y)
        {
            var colour = colours[(height - 1 - y) * width + x];
            return new Vector4(colour.Red, colour.Green, colour.Blue, colour.Alpha);
        }
    }

    // In this format a pixel is an SKColor, byte for byte.
    private static SKImageInfo TextureInfo(int width, int height) =>
        new(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);

    private static Span<SKColor> PixelsOf(SKBitmap texture) =>
        MemoryMarshal.Cast<byte, SKColor>(texture.GetPixelSpan());
}
