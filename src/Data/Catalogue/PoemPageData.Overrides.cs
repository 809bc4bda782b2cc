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

        var words = image.Split('_');
        var offset = ParseOffset(words[^1]);
        var device = words.FirstOrDefault(word => IsWord(word, PhoneWord) || IsWord(word, TabletWord))
            ?? throw InvalidEntry(entry);
        return (language, device, new PoemBackgroundData { BackId = image, LayoutOffset = offset });
    }

    // Picture names count y downwards, the canvas upwards.
    private static Vector2 ParseOffset(string text) => text.Replace(TypographicMinus, '-').Split('x') is [var x, var y]
        ? new Vector2(int.Parse(x, CultureInfo.InvariantCulture), -int.Parse(y, CultureInfo.InvariantCulture))
        : throw new FormatException("Invalid coordinates format");

    private static bool IsWord(string text, string word) => text.Equals(word, StringComparison.OrdinalIgnoreCase);

    private static FormatException InvalidEntry(string entry) => new($"Invalid entry format: {entry}");
}
