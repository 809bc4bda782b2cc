using Plumfeld.Engine.Content;
using SkiaSharp;

namespace Plumfeld.Games.Hidden;

/// <summary>
/// A level's picture made soft and pale, to fill the window's margins round a field that does not cover it: blurred
/// and washed so that none of its things reads as one to find. It is made once a picture, small, and kept.
/// </summary>
public sealed class SoftBackdrop
{
    /// <summary>The copy's width in pixels; shown bigger, its blur grows with it.</summary>
    private const int Width = 320;

    private const float Blur = 3;
    private static readonly SKColor Wash = new(0xB4, 0xAE, 0xC4, 0x8C);

    private Sprite? _source;
    private Sprite? _copy;

    /// <summary>The softened copy of a picture, or none for none; asked again for the same picture, the same one.</summary>
    public Sprite? Of(Sprite? picture)
    {
        if (picture is null || picture.Size.X <= 0 || picture.Size.Y <= 0)
        {
            return null;
        }

        if (!ReferenceEquals(picture, _source))
        {
            (_source, _copy) = (picture, Soften(picture));
        }

        return _copy;
    }

    private static Sprite Soften(Sprite picture)
    {
        var size = new SKSizeI(Width, Math.Max(1, (int)MathF.Round(Width * picture.Size.Y / picture.Size.X)));
        using var sharp = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        picture.Paint(sharp.Canvas, new SKSize(size.Width, size.Height));
        using var small = sharp.Snapshot();
        using var soft = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(Blur, Blur, SKShaderTileMode.Clamp) })
        {
            soft.Canvas.DrawImage(small, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), blur);
        }

        soft.Canvas.DrawColor(Wash, SKBlendMode.SrcOver);
        return new Sprite(picture.Name + "-soft", soft.Snapshot());
    }
}
