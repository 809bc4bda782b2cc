using System.Globalization;
using Plumfeld.Data.Abc;

namespace Plumfeld.Tools.Letters;

/// <summary>The records of the letters as the game reads them: dots from the centre of the picture, y up.</summary>
public static class LetterRecords
{
    /// <summary>The brush that the game traces with unless an author chose another.</summary>
    public static readonly float UsualBrush = new LetterData().brushSize;

    public static AllLettersData Of(IEnumerable<Glyph> glyphs) => new() { letters = [.. glyphs.Select(Record)] };

    public static LetterData Record(Glyph glyph)
    {
        var centre = glyph.Centre;
        return new LetterData
        {
            letterString = glyph.Letter,
            letterID = glyph.Id,
            language = glyph.Language,
            letterCategory = glyph.Category,
            letterTextureSize = glyph.Measured ?? glyph.Size,
            offsetY = glyph.OffsetY,
            brushSize = glyph.Brush ?? UsualBrush,
            paintStages =
            [
                .. glyph.Strokes.Select((stroke, index) => new LetterPathData
                {
                    stageName = (index + 1).ToString(CultureInfo.InvariantCulture),
                    points = glyph.Drawn is { } drawn
                        ? [.. drawn[index].Select(Rounded)]
                        : [.. Dots.Along(stroke).Select(dot => Rounded(dot - centre))],
                }),
            ],
        };
    }

    /// <summary>A tenth of a unit is finer than any finger, and keeps the data file short.</summary>
    public static Vector2 Rounded(Vector2 point) => new(MathF.Round(point.X, 1), MathF.Round(point.Y, 1));
}
