using System.Xml.Linq;
using Plumfeld.Engine.Content;

namespace Plumfeld.Packer.Pictures;

/// <summary>Puts a picture where a <c>use</c> element asks for it.</summary>
internal sealed class Placement(string path, XElement use)
{
    private const string FitRule = "preserveAspectRatio";
    private const string Centred = "xMidYMid meet";

    private static readonly string[] Consumed = ["href", "x", "y", "width", "height", FitRule];

    /// <summary>The other attributes, such as transform, opacity and color, go to a group around the picture.</summary>
    public void Fill(Drawing drawing) => use.ReplaceWith(new XElement(
        Drawing.Svg + "g",
        use.Attributes().Where(attribute => !Consumed.Contains(attribute.Name.LocalName)),
        Fit(drawing, PlaceFor(drawing.Box), use.Attribute(FitRule)?.Value ?? Centred)));

    private static XElement Fit(Drawing drawing, ViewBox place, string rule)
    {
        if (rule == "none")
        {
            return drawing.StretchedOver(place);
        }

        var covers = rule.Contains("slice");
        var (across, down) = (place.Width / drawing.Box.Width, place.Height / drawing.Box.Height);
        var scale = covers ? Math.Max(across, down) : Math.Min(across, down);
        var (width, height) = (drawing.Box.Width * scale, drawing.Box.Height * scale);
        var x = place.X + (place.Width - width) * Alignment(rule, 'x');
        var y = place.Y + (place.Height - height) * Alignment(rule, 'Y');
        var fitted = drawing.StretchedOver(new(x, y, width, height));
        return covers ? new Drawing(fitted, place).StretchedOver(place) : fitted;
    }

    private static float Alignment(string rule, char axis) =>
        rule.Contains($"{axis}Min") ? 0 : rule.Contains($"{axis}Max") ? 1 : 0.5f;

    // A side that is left out follows the picture's shape; with both left out it keeps its own size.
    private ViewBox PlaceFor(ViewBox box)
    {
        var (width, height) = (Number("width"), Number("height"));
        var scale = width / box.Width ?? height / box.Height ?? 1;
        return new(Number("x") ?? 0, Number("y") ?? 0, width ?? box.Width * scale, height ?? box.Height * scale);
    }

    private float? Number(string name) => use.Attribute(name) is { } attribute
        ? SvgFile.ParseNumber(attribute.Value)
          ?? throw new PackException(path, $"A picture is placed by plain numbers, not by {attribute}.")
        : null;
}
