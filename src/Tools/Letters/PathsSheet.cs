using System.Globalization;
using System.Text;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Letters;

/// <summary>
/// The worksheet <c>paths</c> of the letters' document, which the editor writes: a row for each letter whose strokes,
/// brush, offset or size the author changed, in the order of the data file.
/// </summary>
public static class PathsSheet
{
    public const string Title = "paths";

    private const string Header = "letter,language,strokes,brush,offset,size";

    /// <summary>The glyphs with the author's changes laid over them.</summary>
    public static List<Glyph> Apply(Worksheet sheet, IReadOnlyList<Glyph> glyphs)
    {
        var changed = glyphs.ToList();
        var seen = new HashSet<(string, string)>();
        foreach (var row in sheet.Rows("letter"))
        {
            var change = Read(row);
            var index = changed.FindIndex(glyph => (glyph.Letter, glyph.Language) == (change.Letter, change.Language));
            if (index < 0 || !seen.Add((change.Letter, change.Language)))
            {
                throw row.Error("letter", index < 0
                    ? $"'{change.Letter}' in '{change.Language}' is no letter of the worksheets"
                    : $"'{change.Letter}' in '{change.Language}' is changed by an earlier row already");
            }

            changed[index] = changed[index].With(change);
        }

        return changed;
    }

    /// <summary>The worksheet's text: rows that change nothing are left out.</summary>
    public static string Write(IEnumerable<PathRow> rows)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var row in rows.Where(row => !row.ChangesNothing))
        {
            string[] cells =
            [
                row.Letter, row.Language,
                row.Strokes is { } strokes
                    ? string.Join(" | ", strokes.Select(stroke => string.Join(", ", stroke.Select(Pair))))
                    : "",
                row.Brush is { } brush ? Number(brush) : "",
                row.Offset is { } offset ? Number(offset) : "",
                row.Size is { } size ? Pair(size) : "",
            ];
            text.AppendJoin(',', cells.Select(Quoted)).Append('\n');
        }

        return text.ToString();
    }

    private static PathRow Read(SheetRow row)
    {
        var strokes = row.Text("strokes") is { Length: > 0 } data ? Strokes(row, data) : null;
        return new PathRow(row.Text("letter"), row.Text("language"), strokes is [] ? null : strokes,
            Number(row, "brush"), Number(row, "offset"), Pair(row, "size"));
    }

    // A stroke that has no dots left is no stroke: the game could not trace it.
    private static List<IReadOnlyList<Vector2>> Strokes(SheetRow row, string data)
    {
        var strokes = new List<IReadOnlyList<Vector2>>();
        foreach (var stroke in data.Split('|').Select(text => text.Trim()).Where(text => text != ""))
        {
            var dots = new List<Vector2>();
            foreach (var dot in stroke.Split(','))
            {
                dots.Add(Point(dot) ?? throw row.Expected("dots as 'x y, x y | x y'", "strokes"));
            }

            strokes.Add(dots);
        }

        return strokes;
    }

    private static float? Number(SheetRow row, string column) => row.Text(column) switch
    {
        "" => null,
        var text when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) => number,
        _ => throw row.Expected("a number", column),
    };

    private static Vector2? Pair(SheetRow row, string column) => row.Text(column) switch
    {
        "" => null,
        var text => Point(text) ?? throw row.Expected("a width and a height, as '158 758'", column),
    };

    private static Vector2? Point(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            ? new Vector2(x, y)
            : null;
    }

    private static string Pair(Vector2 point) => $"{Number(point.X)} {Number(point.Y)}";

    // Adding zero turns a negative zero, which rounding leaves on dots a little left of the middle, into zero.
    private static string Number(float value) => Svg.N(MathF.Round(value, 2) + 0f);

    private static string Quoted(string cell) =>
        cell.IndexOfAny([',', '"', '\n']) >= 0 ? $"\"{cell.Replace("\"", "\"\"")}\"" : cell;
}
