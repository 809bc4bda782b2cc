/*
 * Draws the level row's cards as SVG text and yields each with its path. LetterMaker collects them
 * all before it touches the disk, so a word that cannot be drawn stops the run with the files as
 * they were. The glyphs are picked for letters, digits, the numbers 10 to 20 and words in turn.
 * Each card method starts from Card, which leaves the picture open, adds glyphs through Row along
 * with icons or dots, and has to append Close itself.
 */
using System.Globalization;
using System.Text;
using static Plumfeld.Tools.Letters.Svg;

namespace Plumfeld.Tools.Letters;

/// <summary>The pictures of the level row: a card for each letter, digit, number and word, drawn from the glyphs.</summary>
internal static class Previews
{
    /// <summary>
    /// LetterMaker deletes SVG files in these folders that were not yielded in the same run, so a
    /// new card folder has to be listed here too, and nothing drawn by hand can live in them.
    /// </summary>
    public static readonly string[] Folders =
        ["art/letters_en", "art/letters_ru", "art/numbers_arabic", "art/numbers_arabic_mult", "art/animals_en"];

    private const float Height = 512;
    private const float Square = 512;
    private const float Wide = 768;

    /// <summary>
    /// Glyphs and card take their colours by the same number modulo five, so the two lists must
    /// keep matching order: letter 7 gets entry 2 of both, green on pale green.
    /// </summary>
    private static readonly string[] Brights = ["#FF6F7D", "#FFB238", "#58C26B", "#3FB8C9", "#8E7CF0"];
    private static readonly string[] Pales = ["#FFE3E6", "#FFEFD1", "#DDF3E0", "#D6F0F4", "#E6E0FC"];

    // A friendly thing for each count, one kind a digit so that the child counts alike things.
    private static readonly string[] Things =
        ["empty-nest", "lady-beetle", "baby-chick", "strawberry", "butterfly", "red-apple", "sunflower", "tangerine",
            "snail", "tulip"];

    private const string Filled = "#58C26B";
    private const string Ones = "#FFB238";

    public static IEnumerable<(string File, string Svg)> Of(IReadOnlyList<Glyph> glyphs, IEnumerable<Word> words)
    {
        foreach (var language in new[] { "en", "ru" })
        {
            var capitals = glyphs.Where(glyph => glyph.Language == language && glyph.Category == "Big").ToList();
            foreach (var capital in capitals)
            {
                // Matched by id within the language, since the letters themselves differ. Without
                // a match the capital stands alone on its card.
                var small = glyphs.FirstOrDefault(glyph => glyph.Language == language && glyph.Category == "Small"
                    && glyph.Id == capital.Id);
                // The worksheet reader admits only ids with one underscore and digits after it, so
                // "letterid_12" gives "12".
                var number = capital.Id.Split('_')[1];
                yield return ($"art/letters_{language}/letters-{language}-{number}.svg",
                    LetterCard(capital, small, int.Parse(number, CultureInfo.InvariantCulture)));
            }
        }

        // Digits are recorded once for each language; taking the English ones avoids duplicate
        // keys, and means an author's change to a Russian digit does not show here.
        var digits = glyphs.Where(glyph => glyph.Category == "Numbers" && glyph.Language == "en")
            .ToDictionary(glyph => glyph.Letter);
        foreach (var digit in digits.Values)
        {
            yield return ($"art/numbers_arabic/digit-{digit.Letter}.svg", DigitCard(digit));
        }

        // Needs all ten digits, because the lookup below would throw on a missing one.
        for (var count = 10; count <= 20 && digits.Count == 10; count++)
        {
            var shown = count.ToString(CultureInfo.InvariantCulture);
            yield return ($"art/numbers_arabic_mult/number-{shown}.svg",
                NumberCard([.. shown.Select(character => digits[character.ToString()])], count));
        }

        var lower = glyphs.Where(glyph => glyph.Language == "en" && glyph.Category == "Small")
            .ToDictionary(glyph => glyph.Letter);
        // The position in the worksheet sets the colours, so a word inserted early shifts the tint
        // of those after it.
        foreach (var (index, word) in words.Index())
        {
            yield return ($"art/animals_en/animal-{word.Text}.svg", WordCard(word, lower, index));
        }
    }

    private static string LetterCard(Glyph capital, Glyph? small, int number)
    {
        var svg = Card(Square, number);
        svg.Append(Row([capital, .. small is null ? Array.Empty<Glyph>() : [small]], 40, 36, 432, 270,
            Brights[number % Brights.Length]));
        if (capital.Picture != "")
        {
            svg.Append($"""  <use href="{LetterIcons.Href(capital.Picture)}" x="161" y="312" width="190" height="190"/>""")
                .Append('\n');
        }

        return svg.Append(Close).ToString();
    }

    private static string DigitCard(Glyph digit)
    {
        var count = int.Parse(digit.Letter, CultureInfo.InvariantCulture);
        var svg = Card(Square, count).Append(Row([digit], 40, 34, 432, 250, Brights[count % Brights.Length]));
        // The loops below would draw nothing for zero, so it gets a single picture, centred by
        // (512 - 170) / 2 = 171.
        if (count == 0)
        {
            return svg.Append(Icon(Things[0], 171, 312, 170)).Append(Close).ToString();
        }

        // Up to five in a row, and two rows of alike lengths above that, each as large as the card allows.
        var rows = count <= 5 ? [count] : new[] { (count + 1) / 2, count / 2 };
        // The first row is never the shorter, so a size that fits it fits both. For 7 the rows are
        // 4 and 3 and the side is min(96, 110) = 96; for 5 it is min(130, 88) = 88.
        var side = MathF.Min(rows.Length == 1 ? 130 : 96, 440f / rows[0]);
        foreach (var (line, across) in rows.Index())
        {
            var top = rows.Length == 1 ? 400 - (side / 2) : 296 + (line * (side + 8));
            var left = (Square - (across * side)) / 2;
            for (var i = 0; i < across; i++)
            {
                svg.Append(Icon(Things[count], left + (i * side), top, side));
            }
        }

        return svg.Append(Close).ToString();
    }

    private static string NumberCard(List<Glyph> digits, int count)
    {
        var svg = Card(Wide, count).Append(Row(digits, 36, 80, 360, 352, Brights[count % Brights.Length]));
        const float Cell = 56;
        // Two frames of five by two cells. As counts start at 10 the first is full: 13 fills dots
        // 0 to 12, three of them in the second frame, and leaves 13 to 19 as small pale dots.
        for (var frame = 0; frame < 2; frame++)
        {
            var (left, top) = (424f, 118 + (frame * ((2 * Cell) + 36)));
            svg.Append($"""  <rect x="{N(left - 8)}" y="{N(top - 8)}" width="{N((5 * Cell) + 16)}" """)
                .Append($"""height="{N((2 * Cell) + 16)}" rx="18" fill="#FFFFFF" stroke="{Ink}" stroke-width="6"/>""")
                .Append('\n');
            for (var cell = 0; cell < 10; cell++)
            {
                // Integer division gives the row and the remainder the column: cell 7 of the first
                // frame is column 2, row 1, centred at 564, 202.
                var (x, y) = (left + ((cell % 5) * Cell) + (Cell / 2), top + ((cell / 5) * Cell) + (Cell / 2));
                var dot = (frame * 10) + cell;
                var paint = dot < count ? $"fill=\"{(frame == 0 ? Filled : Ones)}\" stroke=\"{Ink}\" stroke-width=\"4\""
                    : "fill=\"#F1E6D6\"";
                svg.Append($"""  <circle cx="{N(x)}" cy="{N(y)}" r="{N(dot < count ? 21 : 9)}" {paint}/>""")
                    .Append('\n');
            }
        }

        return svg.Append(Close).ToString();
    }

    private static string WordCard(Word word, Dictionary<string, Glyph> lower, int index)
    {
        // The lookup is case-sensitive and covers the small English letters, so a capital, space
        // or hyphen in a word fails unless a small glyph is recorded for it.
        var letters = word.Text.Select(character => lower.TryGetValue(character.ToString(), out var glyph)
            ? glyph
            : throw new ToolException($"'{word.Text}': there is no small '{character}' to draw it with")).ToList();
        var svg = Card(Wide, index).Append(Icon(word.Picture, 36, 96, 320));
        return svg.Append(Row(letters, 376, 120, 356, 272, Brights[index % Brights.Length])).Append(Close).ToString();
    }

    private static StringBuilder Card(float width, int tint) => new StringBuilder(Open(width, Height))
        .Append($"""  <rect x="12" y="12" width="{N(width - 24)}" height="{N(Height - 24)}" rx="64" """)
        .Append($"""fill="{Pales[tint % Pales.Length]}" stroke="#FFFDF7" stroke-width="10"/>""").Append('\n');

    private static string Icon(string name, float x, float y, float side) =>
        $"""  <use href="{LetterIcons.Href(name)}" x="{N(x)}" y="{N(y)}" width="{N(side)}" height="{N(side)}"/>""" + "\n";

    /// <summary>Glyphs side by side on one baseline, as large as fits the box and centred in it.</summary>
    private static string Row(List<Glyph> glyphs, float x, float y, float width, float height, string fill)
    {
        const float Gap = 24;
        // The glyphs share one vertical range, so a single descender lowers the scale of the whole
        // row. The list must not be empty, as Min would throw.
        var (low, high) = (glyphs.Min(g => g.Extent.Min.Y) - Glyph.Reach, glyphs.Max(g => g.Extent.Max.Y) + Glyph.Reach);
        var across = glyphs.Sum(g => g.Size.X) + (Gap * (glyphs.Count - 1));
        // The tighter direction decides, and the slack in the other is halved on both sides. In a
        // box 270 high, a range from -100 to 440 gives 0.5 if the width allows, and the baseline
        // lies 220 below the box's top.
        var scale = MathF.Min(width / across, height / (high - low));
        var left = x + ((width - (across * scale)) / 2);
        var baseline = y + ((height - ((high - low) * scale)) / 2) + (high * scale);
        var row = new StringBuilder();
        foreach (var glyph in glyphs)
        {
            // Shifts the glyph's own zero so that its fat left edge, Reach beyond the extent,
            // lands on left.
            var origin = left + ((Glyph.Reach - glyph.Extent.Min.X) * scale);
            row.Append(Letter(glyph, origin, baseline, scale, fill));
            left += (glyph.Size.X + Gap) * scale;
        }

        return row.ToString();
    }
}

/// <summary>A word to trace and the icon that shows it.</summary>
public sealed record Word(string Text, string Picture);
