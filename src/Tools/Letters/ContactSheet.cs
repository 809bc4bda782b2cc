/*
 * Builds one large SVG as text and rasterises it to a PNG. Write lays out a grid of square cells,
 * letters first and previews in the rows below, and appends the markup of each cell to one
 * builder. LetterCell returns the markup of a letter with its dots, arrows and stroke numbers,
 * while Inlined replaces the picture references of a preview with the pictures themselves. Render
 * runs last, on the finished text. No state outlives a call.
 */
using System.Text;
using SkiaSharp;
using Svg.Skia;
using static Plumfeld.Tools.Letters.Svg;

namespace Plumfeld.Tools.Letters;

/// <summary>
/// Every letter on one picture, for checking by eye: its strokes numbered, an arrow where each starts and the way it
/// goes, and its dots. The previews follow below it.
/// </summary>
internal static class ContactSheet
{
    private const float Cell = 240;
    private const int Across = 13;

    private static readonly string[] StrokeColours = ["#E8384F", "#2B7BE4", "#1E9E4A", "#B04CD8", "#F08A00", "#00A3A3"];

    /// <summary>
    /// Needs at least one glyph, since the scale comes from the largest. With 200 units to fill, a
    /// glyph of 1000 gets a scale of 0.2; below about 740 the cap of 0.27 holds, so small letters
    /// are not blown up.
    /// </summary>
    public static void Write(string file, IReadOnlyList<Glyph> glyphs, IReadOnlyList<(string File, string Svg)> previews,
        LetterIcons icons)
    {
        // One scale for all, so that the letters compare; the tallest, with its label, fills its cell.
        var scale = MathF.Min(0.27f, (Cell - 40) / glyphs.Max(glyph => MathF.Max(glyph.Size.X, glyph.Size.Y)));
        // Rounds up: 27 glyphs give 39 / 13 = 3 rows, and an empty list gives none.
        var letterRows = (glyphs.Count + Across - 1) / Across;
        const float PreviewSide = Cell * 0.9f;
        var previewRows = (previews.Count + Across - 1) / Across;
        var (width, height) = (Across * Cell, (letterRows * Cell) + (previewRows * Cell));

        var svg = new StringBuilder(Open(width, height)).Append("""<rect width="100%" height="100%" fill="#FFFFFF"/>""");
        foreach (var (index, glyph) in glyphs.Index())
        {
            svg.Append(LetterCell(glyph, index % Across * Cell, index / Across * Cell, scale));
        }

        foreach (var (index, preview) in previews.Index())
        {
            // Preview 14 under three letter rows lands in column 1 of row 4, at (240, 960).
            var (x, y) = (index % Across * Cell, (letterRows + (index / Across)) * Cell);
            var inner = Inlined(preview.Svg, icons);
            // The 9 skips past the attribute's name and opening quote. The first viewBox found
            // counts, so the preview's own has to stand before that of any inlined picture.
            var box = inner[(inner.IndexOf("viewBox=\"", StringComparison.Ordinal) + 9)..].Split('"')[0];
            // The preview's root tag is swapped for one that places and sizes it, keeping its
            // viewBox so that the content scales to fit.
            svg.Append($"""<svg x="{N(x + 8)}" y="{N(y + 8)}" width="{N(PreviewSide)}" height="{N(PreviewSide)}" """)
                .Append($"""viewBox="{box}">""")
                .Append(inner[(inner.IndexOf('>') + 1)..inner.LastIndexOf("</svg>", StringComparison.Ordinal)])
                .Append("</svg>\n");
        }

        Render(svg.Append(Close).ToString(), (int)width, (int)height, file);
    }

    private static string LetterCell(Glyph glyph, float left, float top, float scale)
    {
        var centre = glyph.Centre;
        // Where the glyph's origin falls. Glyphs have y up and SVG has y down, hence the plus here
        // and the minus wherever a point is placed; the centre ends up 10 below the cell's middle,
        // leaving room for the label.
        var (x, y) = (left + (Cell / 2) - (centre.X * scale), top + (Cell / 2) + 10 + (centre.Y * scale));
        var cell = new StringBuilder()
            .Append($"""<rect x="{N(left + 2)}" y="{N(top + 2)}" width="{N(Cell - 4)}" height="{N(Cell - 4)}" """)
            .Append("""fill="none" stroke="#DDDDDD"/>""")
            .Append($"""<text x="{N(left + 8)}" y="{N(top + 22)}" font-size="16" fill="#888888" font-family="sans-serif">""")
            .Append($"{Escape(glyph.Letter)} {glyph.Id} {glyph.Language}</text>\n")
            .Append(Letter(glyph, x, y, scale, "#FFF3D6"));

        foreach (var (number, stroke) in glyph.Strokes.Index())
        {
            var colour = StrokeColours[number % StrokeColours.Length];
            // Drawn dots are relative to the glyph's centre, computed ones are not. Drawn needs an
            // entry for every stroke.
            var dots = glyph.Drawn is { } drawn ? [.. drawn[number].Select(dot => dot + centre)] : Dots.Along(stroke);
            foreach (var dot in dots)
            {
                var (dx, dy) = (x + (dot.X * scale), y - (dot.Y * scale));
                cell.Append($"""<circle cx="{N(dx)}" cy="{N(dy)}" r="3.2" fill="{colour}"/>""");
            }

            var heading = stroke.Heading;
            var (sx, sy) = (x + (stroke.Start.X * scale), y - (stroke.Start.Y * scale));
            var (hx, hy) = (heading.X, -heading.Y);
            var tip = (X: sx + (hx * 20), Y: sy + (hy * 20));
            // The heading turned a quarter, to its right as seen on the sheet: up (0, -1) gives
            // (1, 0).
            var (px, py) = (-hy, hx);
            cell.Append($"""<line x1="{N(sx)}" y1="{N(sy)}" x2="{N(tip.X)}" y2="{N(tip.Y)}" stroke="{colour}" """)
                .Append("""stroke-width="3"/>""")
                .Append($"""<path d="M{N(tip.X + (hx * 9))} {N(tip.Y + (hy * 9))} L{N(tip.X + (px * 7))} """)
                .Append($"""{N(tip.Y + (py * 7))} L{N(tip.X - (px * 7))} {N(tip.Y - (py * 7))}Z" fill="{colour}"/>""");
            // Behind the start and to its side, so the number covers neither the dot nor the
            // arrow.
            var (lx, ly) = (sx - (hx * 14) + (px * 14), sy - (hy * 14) + (py * 14));
            cell.Append($"""<circle cx="{N(lx)}" cy="{N(ly)}" r="10" fill="{colour}"/>""")
                .Append($"""<text x="{N(lx)}" y="{N(ly + 5)}" font-size="14" font-weight="bold" fill="#FFFFFF" """)
                .Append($"""text-anchor="middle" font-family="sans-serif">{number + 1}</text>""").Append('\n');
        }

        return cell.ToString();
    }

    private static string Inlined(string svg, LetterIcons icons)
    {
        foreach (var use in (string[])["<use href=\"noto:", $"<use href=\"{LetterIcons.OwnArt}"])
        {
            // Searches from the beginning again after each replacement, and ends only once the
            // inlined markup holds no such reference.
            while (svg.IndexOf(use, StringComparison.Ordinal) is var at and >= 0)
            {
                var end = svg.IndexOf("/>", at, StringComparison.Ordinal) + 2;
                // Splitting at quotes puts each value right after the part that ends in its name,
                // and the href at index 1.
                var parts = svg[at..end].Split('"');
                // The leading space stops "x" from matching the end of a longer name. A missing
                // attribute makes the parse throw.
                float Value(string attribute) => float.Parse(
                    parts[Array.FindIndex(parts, part => part.EndsWith($" {attribute}=", StringComparison.Ordinal)) + 1],
                    System.Globalization.CultureInfo.InvariantCulture);
                svg = svg[..at] + icons.Inline(parts[1], Value("x"), Value("y"), Value("width")) + svg[end..];
            }
        }

        return svg;
    }

    /// <summary>
    /// The ampersand goes first, or the one in "&amp;lt;" would be escaped again.
    /// </summary>
    private static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");

    /// <summary>
    /// The file is created only after parsing and encoding, so an SVG that cannot be parsed leaves
    /// an earlier sheet in place.
    /// </summary>
    private static void Render(string svg, int width, int height, string file)
    {
        using var parser = new SKSvg();
        var picture = parser.FromSvg(svg) ?? throw new ToolException("the contact sheet cannot be drawn");
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            canvas.DrawPicture(picture);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        png.SaveTo(stream);
    }
}
