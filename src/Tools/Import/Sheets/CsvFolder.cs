using System.Text;
using nietras.SeparatedValues;

namespace Plumfeld.Tools.Import.Sheets;

/// <summary>Reads a folder of comma-separated UTF-8 files, each a worksheet with the file's name as title.</summary>
internal static class CsvFolder
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    private static readonly EnumerationOptions Visible = new() { AttributesToSkip = FileAttributes.Hidden };

    private static readonly SepReaderOptions Grid = new(new Sep(','))
    {
        HasHeader = false,
        Unescape = true,
        DisableColCountCheck = true,
    };

    public static List<Worksheet> Read(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*.csv", Visible)
            .Select(file => new Worksheet(folder, Path.GetFileNameWithoutExtension(file), ReadRows(file))),
    ];

    private static List<string[]> ReadRows(string file)
    {
        var rows = new List<string[]>();
        using var reader = Grid.FromText(ReadText(file));
        foreach (var row in reader)
        {
            // Such a cell runs to the end of the file, and the rows below it would be lost without a word.
            if (row.Span.Count('"') % 2 != 0)
            {
                throw new ToolException($"{file}: row {rows.Count + 1}, column {row.ColCount}: a quote is left open");
            }

            rows.Add(row[..].ToStringsArray());
        }

        return rows;
    }

    private static string ReadText(string file)
    {
        try
        {
            // A line break inside a cell must not depend on the system that saved the file.
            return StrictUtf8.GetString(File.ReadAllBytes(file)).TrimStart('\uFEFF').Replace("\r\n", "\n");
        }
        catch (DecoderFallbackException)
        {
            throw new ToolException($"{file}: save it as UTF-8");
        }
    }
}
