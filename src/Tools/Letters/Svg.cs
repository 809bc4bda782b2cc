using System.Globalization;
using System.Text;

namespace Plumfeld.Tools.Letters;

/// <summary>Writes the letters' pictures: the fat round letter, drawn from its strokes with the pen of the game.</summary>
internal static class Svg
{
    public const string Ink = "#4A2F4F";

    public static string N(float number) =>
        MathF.Round(number, 2).ToString("0.##", CultureInfo.InvariantCulture);

    public static string Open(float width, float height) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {N(width)} {N(height)}">""" + "\n";

    public const string Close = "</svg>\n";

    /// <summary>The glyph, its origin at (x, y) of the picture and one glyph unit <paramref name="scale"/> units.</summary>
    public static string Letter(Glyph glyph, float x, float y, float scale, string fill, bool guides = false)
    {
        var svg = new StringBuilder();
        svg.Append($"""  <g transform="matrix({N(scale)} 0 0 {N(-scale)} {N(x)} {N(y)})" fill="none" """)
            .Append("""stroke-linecap="round" stroke-linejoin="round">""").Append('\n');
        Strokes(svg, glyph, $"""stroke="{Ink}" stroke-width="{N(2 * Glyph.Reach)}" """);
        Strokes(svg, glyph, $"""stroke="{fill}" stroke-width="{N(Glyph.Pen)}" """);
        if (guides)
        {
            Strokes(svg, glyph, """stroke="#C9AE8C" stroke-width="7" stroke-dasharray="18 20" """);
        }

        return svg.Append("  </g>\n").ToString();
    }

    /// <summary>The fat letter alone, without its outline: what the pattern shows through.</summary>
    public static string Mask(Glyph glyph, float x, float y) =>
        $"""  <g transform="matrix(1 0 0 -1 {N(x)} {N(y)})" fill="none" stroke-linecap="round" """
        + "stroke-linejoin=\"round\">\n"
        + Strokes(new StringBuilder(), glyph, $"""stroke="#000000" stroke-width="{N(Glyph.Pen)}" """)
        + "  </g>\n";

    private static StringBuilder Strokes(StringBuilder svg, Glyph glyph, string paint)
    {
        svg.Append("    <g ").Append(paint.TrimEnd()).Append(">\n");
        foreach (var stroke in glyph.Strokes)
        {
            svg.Append($"""      <path d="{stroke.Data}"/>""").Append('\n');
        }

        return svg.Append("    </g>\n");
    }
}
