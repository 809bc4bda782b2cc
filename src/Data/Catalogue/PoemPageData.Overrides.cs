using System.Globalization;

namespace Plumfeld.Data.Catalogue;

public sealed partial class PoemPageData
{
    private const string PhoneWord = "iphone";
    private const string TabletWord = "ipad";
    private const char TypographicMinus = '\u2212';

    /// <summary>Gives languages pictures of their own, from "iphone_p03_120x45[ru];ipad_p03_0x-8[de]".</summary>
    /// <exception cref="FormatException">An entry is malformed. Those before it have been stored.</exception>
    public void ParseAndStoreString(string? overrides)
    {
        if (string.IsNullOrWhiteSpace(overrides))
        {
            return;
        }

        foreach (var (language, device, background) in overrides.Split(';').Select(ParseSingleString))
        {
            BackgroundsFor(isTablet: IsWord(device, TabletWord))[language] = background;
        }
    }

    /// <summary>Reads "name[language]". The picture's name holds the device and ends in the text's offset.</summary>
    public static (string Language, string Device, PoemBackgroundData Background) ParseSingleString(string entry)
    {
        if (entry.Split(['[', ']'], StringSplitOptions.RemoveEmptyEntries) is not [var image, var language])
        {
            throw InvalidEntry(entry);
        }

        var offset = ParseCoordinates(image);
        var device = image.Split('_').FirstOrDefault(word => IsWord(word, PhoneWord) || IsWord(word, TabletWord))
            ?? throw InvalidEntry(entry);
        return (language, device, new PoemBackgroundData { BackId = image, LayoutOffset = offset });
    }

    /// <summary>The offset of the text panel that a picture's name ends in: "p03_120x45" gives (120, -45).</summary>
    /// <exception cref="FormatException">The name does not end in two whole numbers joined by an x.</exception>
    public static Vector2 ParseCoordinates(string image) =>
        image.Replace(TypographicMinus, '-').Split('_')[^1].Split('x') is [var x, var y]
        && IsInt(x, out var right) && IsInt(y, out var down)
            ? new Vector2(right, -down) // Picture names count y downwards, the canvas upwards.
            : throw new FormatException("Invalid coordinates format");

    private static bool IsInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool IsWord(string text, string word) => text.Equals(word, StringComparison.OrdinalIgnoreCase);

    private static FormatException InvalidEntry(string entry) => new($"Invalid entry format: {entry}");
}
