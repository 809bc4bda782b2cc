namespace Plumfeld.Tools.Import.Sheets;

/// <summary>A whole spreadsheet document, whose worksheets are found by title.</summary>
public sealed class Workbook(string path, string id, List<Worksheet> worksheets)
{
    /// <summary>Its path within the content folder, or else its bare name: the same on everyone's machine.</summary>
    public string Id => id;

    /// <summary>Its worksheets, in the order that the document keeps them.</summary>
    public IReadOnlyList<Worksheet> Worksheets => worksheets;

    public Worksheet this[string title] => worksheets.Find(worksheet => worksheet.Title == title)
        ?? throw new ToolException($"{path}: there is no worksheet '{title}'");

    public bool Contains(string title) => worksheets.Exists(worksheet => worksheet.Title == title);

    /// <summary>Reads an .xlsx workbook, or a folder with one CSV file a worksheet.</summary>
    public static Workbook Read(string path, string content)
    {
        var worksheets = Directory.Exists(path) ? CsvFolder.Read(path)
            : File.Exists(path) ? XlsxFile.Read(path)
            : throw new ToolException($"'{path}': no such workbook or folder");
        return new Workbook(path, IdOf(path, content), worksheets);
    }

    private static string IdOf(string path, string content)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var within = Path.GetRelativePath(Path.Combine(content, "."), full).Replace('\\', '/');
        return within.Split('/')[0] == ".." || Path.IsPathRooted(within) ? Path.GetFileName(full) : within;
    }
}
