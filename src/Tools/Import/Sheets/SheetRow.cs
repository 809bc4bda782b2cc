using System.Globalization;

namespace Plumfeld.Tools.Import.Sheets;

/// <summary>A row of a worksheet, numbered as a spreadsheet program shows it, whose cells convert strictly.</summary>
public readonly struct SheetRow(Worksheet worksheet, int number)
{
    public string Text(string column) => worksheet.Cell(number, column);

    public int Int(string column) =>
        int.TryParse(Text(column), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Expected("a whole number", column);

    public bool Bool(string column) =>
        bool.TryParse(Text(column), out var value) ? value : throw Expected("true or false", column);

    /// <summary>The failure of an import at a cell that does not hold <paramref name="what"/>.</summary>
    public ToolException Expected(string what, string column)
    {
        var found = Text(column) is { Length: > 0 } text ? $"'{text}'" : "an empty cell";
        return worksheet.Error(number, column, $"expected {what}, not {found}");
    }
}
