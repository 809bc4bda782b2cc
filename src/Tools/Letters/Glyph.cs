namespace Plumfeld.Tools.Letters;

/// <summary>A letter or digit of the sheet: what it is, and its strokes in glyph units, y up from the baseline.</summary>
public sealed record Glyph(
    string Letter, string Id, string Category, string Language, IReadOnlyList<StrokePath> Strokes, string Picture)
{
    /// <summary>The fat pen that draws the letter, and the dark outline around it.</summary>
    public const float Pen = 130;

    public const float Outline = 14;

    /// <summary>From a stroke's middle to the edge of the picture.</summary>
    public const float Reach = (Pen / 2) + Outline;

    /// <summary>The height of the middle of a capital, where every letter's baseline is set to meet.</summary>
    private const float CapitalMiddle = 300;

    /// <summary>The strokes' own extent, before the pen's width is added.</summary>
    public (Vector2 Min, Vector2 Max) Extent
    {
        get
        {
            var points = Strokes.SelectMany(stroke => stroke.Line).ToList();
            return (new(points.Min(p => p.X), points.Min(p => p.Y)), new(points.Max(p => p.X), points.Max(p => p.Y)));
        }
    }

    /// <summary>The picture's width and height in whole units: the fat letter with its outline.</summary>
    public Vector2 Size
    {
        get
        {
            var (min, max) = Extent;
            return new(MathF.Ceiling(max.X - min.X + (2 * Reach)), MathF.Ceiling(max.Y - min.Y + (2 * Reach)));
        }
    }

    /// <summary>The middle of the picture, in glyph units.</summary>
    public Vector2 Centre
    {
        get
        {
            var (min, max) = Extent;
            return (min + max) / 2;
        }
    }

    /// <summary>Shown centred, a letter moved by this much stands on the same baseline as a capital.</summary>
    public float OffsetY => MathF.Round(Centre.Y - CapitalMiddle);

    /// <summary>The same letter in another language, as the digits are.</summary>
    public Glyph In(string language) => this with { Language = language };
}
