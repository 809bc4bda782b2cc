using System.Globalization;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tools.Screens;

/// <summary>
/// A test of colour from hexadecimal text and of reading signed numbers: <see cref="TestFunc"/> shows that a
/// typographic minus sign is no minus sign to the number reader.
/// </summary>
public sealed class Test : Node
{
    public const string Colour = "82c0ff";
    public const string Numbers = "558;\u221246";

    private readonly Box _image = new(SKColors.Transparent) { Name = "Image" };

    public Test() => Add(_image.Fill());

    public SKColor ImageColour => _image.Colour;

    /// <summary>
    /// Logs the two halves of <see cref="Numbers"/> joined by three blanks, then each as a number, all as errors.
    /// </summary>
    /// <exception cref="FormatException">A half is not a whole number in the current culture, as "−46" is not.</exception>
    public static void TestFunc()
    {
        var parts = Numbers.Split(';');
        Log.Error(string.Join("   ", parts));
        Log.Error(int.Parse(parts[0], CultureInfo.CurrentCulture).ToString(CultureInfo.CurrentCulture));
        Log.Error(int.Parse(parts[1], CultureInfo.CurrentCulture).ToString(CultureInfo.CurrentCulture));
    }

    protected override void OnStart() =>
        _image.Colour = SKColor.Parse(Colour);
}
