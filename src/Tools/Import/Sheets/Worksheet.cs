namespace Plumfeld.Tools.Import.Sheets;

/// <summary>A grid of text whose first row names its columns. A row may stop short of the last column.</summary>
public sealed class Worksheet(string document, string title, List<string[]> rows)
{
    private const int HeaderRow = 1;

    public string Title => title;

    /// <summary>Every row under the header, down to the last that has something in the key column.</summary>
    public IEnumerable<SheetRow> Rows(string keyColumn)
    {
        var key = IndexOf(keyColumn);
        return RowsDownTo(cells => cells.ElementAtOrDefault(key) is not (null or ""));
    }

    /// <summary>Every row under the header, down to the last that has anything in it.</summary>
    /// <remarks>For a worksheet whose key is left empty on the rows that go on from the one above.</remarks>
    public IEnumerable<SheetRow> AllRows(string keyColumn)
    {
        _ = IndexOf(keyColumn);
        return RowsDownTo(cells => cells.Any(cell => cell != ""));
    }

    internal string Cell(int row, string column) => rows[row - 1].ElementAtOrDefault(IndexOf(column)) ?? "";

    internal ToolException Error(int row, string column, string message) =>
        new($"{document}: worksheet '{title}', row {row}, column '{column}': {message}");

    private IEnumerable<SheetRow> RowsDownTo(Predicate<string[]> isFilled)
    {
        var lastRow = rows.FindLastIndex(isFilled) + 1;
        return Enumerable.Range(HeaderRow + 1, lastRow - HeaderRow).Select(number => new SheetRow(this, number));
    }

    private int IndexOf(string column) => Array.IndexOf(rows.FirstOrDefault([]), column) is >= 0 and var index
        ? index
        : throw Error(HeaderRow, column, "there is no such header");
}
