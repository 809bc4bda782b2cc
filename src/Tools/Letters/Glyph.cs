namespace Plumfeld.Tools.Letters;

/// <summary>
/// A letter or digit of the sheet: what it is, and its strokes in glyph units, y up from the baseline. Where an author
/// drew the strokes in the editor they are the lines through the author's dots instead, which the game's records keep
/// as they were drawn.
/// </summary>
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

    /// <summary>The author's dots of each stroke, when the author drew them; else they are measured along the strokes.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>>? Drawn { get; init; }

    /// <summary>The author's brush size, when it is not the game's usual one.</summary>
    public float? Brush { get; init; }

    /// <summary>The author's offset, when it is not the one that the strokes' place gives.</summary>
    public float? Offset { get; init; }

    /// <summary>The size that the author measured the picture at, when it is not the one it is made at.</summary>
    public Vector2? Measured { get; init; }

    /// <summary>The strokes' own extent, before the pen's width is added.</summary>
    /// <remarks>Drawn dots are kept where the author put them, so their picture is centred on their origin.</remarks>
    public (Vector2 Min, Vector2 Max) Extent
    {
        get
        {
            var points = Strokes.SelectMany(stroke => stroke.Line).ToList();
            var (min, max) = (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)),
                new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
            if (Drawn is null)
            {
                return (min, max);
            }

            var reach = Vector2.Max(Vector2.Abs(min - Origin), Vector2.Abs(max - Origin));
            return (Origin - reach, Origin + reach);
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
    public float OffsetY => Offset ?? MathF.Round(Centre.Y - CapitalMiddle);

    /// <summary>The same letter in another language, as the digits are.</summary>
    public Glyph In(string language) => this with { Language = language };

    /// <summary>The letter as the author changed it; what the change leaves blank stays as it was.</summary>
    public Glyph With(PathRow change)
    {
        var changed = this with
        {
            Drawn = change.Strokes ?? Drawn,

            // Dots drawn afresh do not say where the baseline is, so the letter keeps the height it was shown at.
            Offset = change.Offset ?? (change.Strokes is null ? Offset : OffsetY),
            Brush = change.Brush ?? Brush,
            Measured = change.Size ?? Measured,
        };
        return changed.Drawn is not { } drawn ? changed : changed with
        {
            Strokes = [.. drawn.Select(stroke => StrokePath.Through([.. stroke.Select(dot => dot + changed.Origin)]))],
        };
    }

    /// <summary>
    /// Where the game's origin of drawn dots, the middle of the picture, lies in glyph units: over the baseline by as
    /// much as the offset sets it, so that previews stand drawn letters on the same baseline as written ones.
    /// </summary>
    private Vector2 Origin => new(0, CapitalMiddle + (Offset ?? 0));
}
