using System.Text.RegularExpressions;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Letters;

/// <summary>Reads the letters' worksheets: English, then Russian, then the digits, which serve both.</summary>
public static partial class LetterSheet
{
    public const string Folder = "sheets/letters";

    /// <summary>The languages of the worksheets, in the order of the data file.</summary>
    public static readonly IReadOnlyList<string> Alphabets = ["en", "ru"];

    public static readonly IReadOnlyList<string> Categories = ["Big", "Small", "Numbers"];

    /// <summary>Every record to make, in the order of the data file, with what the author changed in the editor.</summary>
    public static List<Glyph> Read(Workbook document, LetterIcons icons)
    {
        var written = Written(document, icons);
        return document.Contains(PathsSheet.Title) ? PathsSheet.Apply(document[PathsSheet.Title], written) : written;
    }

    /// <summary>Every record as the worksheets alone make it, in the order of the data file.</summary>
    public static List<Glyph> Written(Workbook document, LetterIcons icons)
    {
        var alphabets = Alphabets.Where(document.Contains).SelectMany(language => Rows(document[language], icons));
        var digits = Rows(document["digits"], icons).ToList();
        return [.. alphabets, .. Alphabets.SelectMany(language => digits.Select(digit => digit.In(language)))];
    }

    /// <summary>The words to trace and their icons, when the document has them.</summary>
    public static List<Word> Words(Workbook document, LetterIcons icons) => !document.Contains("words") ? [] :
    [
        .. document["words"].Rows("word").Select(row => icons.Has(row.Text("picture"))
            ? new Word(row.Text("word"), row.Text("picture"))
            : throw row.Error("picture", $"'{row.Text("picture")}' is no icon of the noto pack, nor art of ours")),
    ];

    private static List<Glyph> Rows(Worksheet worksheet, LetterIcons icons)
    {
        var glyphs = new List<Glyph>();
        foreach (var row in worksheet.Rows("letter"))
        {
            var glyph = Glyph(row, icons);

            // The game would only ever find the first, and the second's pictures would overwrite the first's.
            if (glyphs.Find(other => other.Letter == glyph.Letter || (other.Id, other.Category) == (glyph.Id, glyph.Category))
                is { } first)
            {
                throw row.Error("id", $"'{glyph.Letter}' {glyph.Id} is '{first.Letter}' {first.Id} of an earlier row again");
            }

            glyphs.Add(glyph);
        }

        return glyphs;
    }

    private static Glyph Glyph(SheetRow row, LetterIcons icons)
    {
        var (id, category) = (row.Text("id"), row.Text("category"));
        if (!IdPattern().IsMatch(id) || id.StartsWith("number", StringComparison.Ordinal) != (category == "Numbers"))
        {
            throw row.Expected(category == "Numbers" ? "numberid_ and the digit" : "letterid_ and a number", "id");
        }

        if (!Categories.Contains(category))
        {
            throw row.Expected(string.Join(", ", Categories), "category");
        }

        if (!Alphabets.Contains(row.Text("language")))
        {
            throw row.Expected(string.Join(" or ", Alphabets), "language");
        }

        var picture = row.Text("picture");
        if (picture != "" && !icons.Has(picture))
        {
            throw row.Error("picture", $"'{picture}' is no icon of the noto pack, nor art of ours");
        }

        return new Glyph(row.Text("letter"), id, category, row.Text("language"), Strokes(row), picture);
    }

    private static List<StrokePath> Strokes(SheetRow row)
    {
        var strokes = new List<StrokePath>();
        foreach (var (number, data) in row.Text("strokes").Split('|').Select(text => text.Trim()).Index())
        {
            try
            {
                strokes.Add(StrokePath.Parse(data));
            }
            catch (FormatException error)
            {
                throw row.Error("strokes", $"stroke {number + 1}: {error.Message}");
            }
        }

        return strokes;
    }

    [GeneratedRegex("^(letterid_[1-9][0-9]*|numberid_[0-9])$")]
    private static partial Regex IdPattern();
}
