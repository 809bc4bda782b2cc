using Plumfeld.Engine.Content;
using SkiaSharp;
using Svg.Skia;

namespace Plumfeld.Tools.Letters.Editor;

/// <summary>A letter's stroke picture as the making would draw it now, for the editor to show and to measure.</summary>
public static class LetterPicture
{
    /// <summary>The drawing, to be shown at any size.</summary>
    public static Sprite Of(Glyph glyph)
    {
        using var picture = Record(glyph);
        using var data = picture.Serialize();
        return Sprite.FromPacked($"{glyph.Id}_stroke_{glyph.Category}_{glyph.Language}", data.ToArray());
    }

    /// <summary>The picture at one pixel a unit, as the game's texture of it would be.</summary>
    public static SKBitmap Raster(Glyph glyph)
    {
        var size = glyph.Size;
        var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var picture = Record(glyph);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static SKPicture Record(Glyph glyph)
    {
        using var parser = new SKSvg();
        var svg = LetterPictures.Of(glyph).First().Svg;
        var drawn = parser.FromSvg(svg) ?? throw new ToolException($"The picture of '{glyph.Letter}' cannot be drawn.");
        using var recorder = new SKPictureRecorder();
        var bounds = SKRect.Create(glyph.Size.X, glyph.Size.Y);
        var canvas = recorder.BeginRecording(bounds);
        canvas.ClipRect(bounds);
        canvas.DrawPicture(drawn);
        return recorder.EndRecording();
    }
}
