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

    /// <summary>
    /// Reads the document that an id names within the content folder, on a worker; none when the id is empty or
    /// names nothing there, or the file cannot be opened.
    /// </summary>
    /// <exception cref="ToolException">The document is there but is not a workbook that can be read.</exception>
    public static async Task<Workbook?> Find(string content, string? documentId)
    {
        if (string.IsNullOrEmpty(documentId))
        {
            return null;
        }

        var path = Path.Combine(content, documentId);
        if (!Directory.Exists(path) && !File.Exists(path))
        {
            return null;
        }

        try
        {
            return await Task.Run(() => Read(path, content));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string IdOf(string path, string content)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var within = Path.GetRelativePath(Path.Combine(content, "."), full).Replace('\\', '/');
        return within.Split('/')[0] == ".." || Path.IsPathRooted(within) ? Path.GetFileName(full) : within;
    }
}
