using System.Globalization;

namespace Plumfeld.Tools.Hidden;

/// <summary>
/// The order of a level's things in the palette: names that are whole numbers first, by their value, so that 2 comes
/// before 10; then the others alphabetically, ignoring letter case.
/// </summary>
public sealed class PaletteOrder : IComparer<string>
{
    public static readonly PaletteOrder Instance = new();

    private PaletteOrder()
    {
    }

    public int Compare(string? x, string? y)
    {
        var (first, second) = (ValueOf(x), ValueOf(y));
        return (first, second) switch
        {
            ({ } a, { } b) when a != b => a.CompareTo(b),
            ({ }, null) => -1,
            (null, { }) => 1,
            _ => string.Compare(x, y, StringComparison.OrdinalIgnoreCase),
        };
    }

    private static decimal? ValueOf(string? name) =>
        decimal.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
}
