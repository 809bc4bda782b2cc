using System.Globalization;

namespace Plumfeld.Tools.Import.Sheets;

/// <summary>A row of a worksheet, numbered as a spreadsheet program shows it, whose cells convert strictly.</summary>
public readonly struct SheetRow(Worksheet worksheet, int number)
{
    private const char Separator = ';';

    public string Text(string column) => worksheet.Cell(number, column);

    /// <summary>The items between the semicolons, untrimmed: "a;;b" holds an empty item, and so does an empty cell.</summary>
    public List<string> List(string column) => [.. Text(column).Split(Separator)];

    public int Int(string column) =>
        IsInt(Text(column), out var value) ? value : throw Expected("a whole number", column);

    public List<int> IntList(string column)
    {
        var numbers = new List<int>();
        foreach (var item in List(column))
        {
            numbers.Add(IsInt(item, out var number) ? number : throw Expected("whole numbers joined by ';'", column));
        }

        return numbers;
    }

    public bool Bool(string column) =>
        bool.TryParse(Text(column), out var value) ? value : throw Expected("true or false", column);

    /// <summary>The member that the cell names in any letter case, or whose number it holds; else the first.</summary>
    public T Member<T>(string column) where T : struct, Enum
    {
        var (text, members) = (Text(column), Enum.GetValues<T>());
        var number = IsInt(text, out var value) ? value : (int?)null;
        return members.FirstOrDefault(
            member => member.ToString().Equals(text, StringComparison.OrdinalIgnoreCase)
                || Convert.ToInt32(member, CultureInfo.InvariantCulture) == number,
            members[0]);
    }

    /// <summary>
    /// The member that the cell names in exactly its letter case, or whose number it holds; any other cell, a number
    /// that names no member among them, gives the first member, so that a misspelt kind is the first kind and not a
    /// data file that the app cannot read.
    /// </summary>
    public T ExactMember<T>(string column) where T : struct, Enum
    {
        var (text, members) = (Text(column), Enum.GetValues<T>());
        var number = IsInt(text, out var value) ? value : (int?)null;
        return members.FirstOrDefault(
            member => number is null ? member.ToString() == text : Convert.ToInt32(member, CultureInfo.InvariantCulture) == number,
            members[0]);
    }

    /// <summary>The failure of an import at a cell that does not hold <paramref name="what"/>.</summary>
    public ToolException Expected(string what, string column)
    {
        var found = Text(column) is { Length: > 0 } text ? $"'{text}'" : "an empty cell";
        return Error(column, $"expected {what}, not {found}");
    }

    /// <summary>The failure of an import at a cell of this row.</summary>
    public ToolException Error(string column, string message) => worksheet.Error(number, column, message);

    private static bool IsInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
