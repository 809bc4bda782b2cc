/*
 * Fills lines greedily to learn how few are needed, then searches by halving for a narrower width
 * that still needs no more.
 */
namespace Plumfeld.Engine.Text;

/// <summary>Puts words on lines. Widths are in ems.</summary>
internal static class LineBreaker
{
    private const int BalancingSteps = 6;

    /// <summary>As few lines as the width allows, evened out so that no word is left alone on the last.</summary>
    public static List<List<Word>> Break(List<Word> words, float width)
    {
        var lines = Fill(words, width);
        if (lines.Count < 2 || float.IsInfinity(width))
        {
            return lines;
        }

        // From here on, width is the narrowest that has kept the line count. Four words 2 wide
        // with spaces of 0.5 fill a width of 8 as three and one; the first try, at 6, gives two
        // and two.
        var tooNarrow = width / 2;
        for (var step = 0; step < BalancingSteps; step++)
        {
            var narrower = (tooNarrow + width) / 2;
            if (Fill(words, narrower) is var evener && evener.Count == lines.Count)
            {
                (lines, width) = (evener, narrower);
            }
            else
            {
                tooNarrow = narrower;
            }
        }

        return lines;
    }

    public static float WidthOf(List<Word> line) => line.Sum(word => word.Width + word.Space) - line[^1].Space;

    private static List<List<Word>> Fill(List<Word> words, float width)
    {
        var lines = new List<List<Word>>();
        var used = 0f;
        foreach (var word in words)
        {
            // A word wider than the line still gets one to itself. Its trailing space is not
            // counted against the width.
            if (lines.Count == 0 || lines[^1][^1].EndsLine || used + word.Width > width)
            {
                lines.Add([]);
                used = 0;
            }

            lines[^1].Add(word);
            used += word.Width + word.Space;
        }

        return lines;
    }
}
