using System.Globalization;
using SkiaSharp;

namespace Plumfeld.Data.Catalogue;

/// <summary>The library's way to write a colour: RRGGBB or RRGGBBAA, with or without a leading #.</summary>
public static class ColourText
{
    private const int OpaqueDigits = 6;
    private const int AllDigits = 8;

    /// <exception cref="FormatException">The text is not six or eight hexadecimal digits.</exception>
    public static SKColor Parse(string text)
    {
        var digits = text.StartsWith('#') ? text[1..] : text;
        var rgba = digits.Length == OpaqueDigits ? digits + "FF" : digits;
        return rgba.Length == AllDigits
            && uint.TryParse(rgba, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
                ? new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value)
                : throw new FormatException($"'{text}' is not a colour of six or eight hexadecimal digits.");
    }
}
