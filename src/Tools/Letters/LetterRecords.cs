using System.Globalization;
using Plumfeld.Data.Abc;

namespace Plumfeld.Tools.Letters;

/// <summary>The records of the letters as the game reads them: dots from the centre of the picture, y up.</summary>
public static class LetterRecords
{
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
            letterTextureSize = glyph.Size,
            offsetY = glyph.OffsetY,
            paintStages =
            [
                .. glyph.Strokes.Select((stroke, index) => new LetterPathData
                {
                    stageName = (index + 1).ToString(CultureInfo.InvariantCulture),
                    points = [.. Dots.Along(stroke).Select(dot => Rounded(dot - centre))],
                }),
            ],
        };
    }

    private static Vector2 Rounded(Vector2 point) => new(MathF.Round(point.X, 1), MathF.Round(point.Y, 1));
}
