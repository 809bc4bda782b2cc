using Plumfeld.Engine.Flow;
using SkiaSharp;

namespace Plumfeld.Tools.Letters.Editor;

// The letters' sizes, measured from their pictures.
public sealed partial class LetterEditorUI
{
    /// <summary>Sets every letter's size to that of the opaque part of its picture, one picture at a time.</summary>
    /// <returns>How many letters changed their size.</returns>
    public async Task<int> UpdateAllLettersSize(Workers workers)
    {
        var changed = 0;
        foreach (var letter in _document.Letters.letters)
        {
            var glyph = _document.GlyphOf(letter);
            var size = await workers.Run(() => Measure(glyph));
            changed += size == letter.letterTextureSize ? 0 : 1;
            letter.letterTextureSize = size;
            _document.Measured.Add(letter);
        }

        if (SelectedLetter is { } shown)
        {
            LetterShown?.Invoke(shown);
        }

        return changed;
    }

    /// <summary>
    /// The rectangle of <paramref name="area"/> between its outermost pixels with any alpha, from the area's bottom
    /// left. Its size is the distance between them, so that one opaque column is no width at all.
    /// </summary>
    public static SKRectI GetOpaqueRect(SKBitmap texture, SKRectI area)
    {
        var (xMin, yMin, xMax, yMax) = (area.Width, area.Height, 0, 0);
        for (var row = 0; row < area.Height; row++)
        {
            var y = area.Height - 1 - row;
            for (var x = 0; x < area.Width; x++)
            {
                if (texture.GetPixel(area.Left + x, area.Top + row).Alpha > 0)
                {
                    (xMin, yMin, xMax, yMax) = (Math.Min(xMin, x), Math.Min(yMin, y), Math.Max(xMax, x), Math.Max(yMax, y));
                }
            }
        }

        return SKRectI.Create(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    private static Vector2 Measure(Glyph glyph)
    {
        using var picture = LetterPicture.Raster(glyph);
        var opaque = GetOpaqueRect(picture, new SKRectI(0, 0, picture.Width, picture.Height));
        return new Vector2(opaque.Width, opaque.Height);
    }
}
