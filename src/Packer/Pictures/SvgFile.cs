/*
 * Turns an SVG file into a Drawing: Read loads the XML, rejects a wrong root, text elements and
 * broken local ids, then wraps the shapes in a group and pairs it with the box from viewBox.
 * Faults in the picture are thrown as PackException with its path.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Plumfeld.Engine.Content;

namespace Plumfeld.Packer.Pictures;

/// <summary>Reads and checks one of our own SVGs, leaving its placed pictures as they are.</summary>
internal static class SvgFile
{
    private static readonly string[] ViewportAttributes =
        ["x", "y", "width", "height", "viewBox", "preserveAspectRatio", "overflow", "version"];

    public static Drawing Read(string path)
    {
        var root = Load(path);
        if (root.Name != Drawing.Svg + "svg")
        {
            throw new PackException(path, $"The root is not <svg xmlns=\"{Drawing.Svg}\">.");
        }

        if (root.Descendants(Drawing.Svg + "text").Any())
        {
            throw new PackException(path, "A picture carries no <text>: the app sets words, in the child's language.");
        }

        LocalIds.Check(path, root);
        // Other root attributes, such as fill or a namespace prefix, move to the group, or the
        // shapes would lose what they inherit.
        var inherited = root.Attributes().Where(attribute => !ViewportAttributes.Contains(attribute.Name.LocalName));
        return new(new XElement(Drawing.Svg + "g", inherited, root.Elements()), ReadBox(path, root));
    }

    /// <summary>
    /// Gives null for 12px, 50% or a number too large for a float; 1e3 is read as 1000.
    /// </summary>
    public static float? ParseNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : null;

    private static XElement Load(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var reader = XmlReader.Create(
                file, new() { DtdProcessing = DtdProcessing.Ignore, IgnoreComments = true, IgnoreWhitespace = true });
            return XElement.Load(reader);
        }
        catch (XmlException fault)
        {
            // ErrorList.Try does not catch XmlException, so the fault is reworded here as one that
            // it does.
            throw new PackException(path, fault.Message);
        }
    }

    private static ViewBox ReadBox(string path, XElement root)
    {
        var parts = root.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        // Exactly four numbers pass, as in 0 0 64 48. A side of zero is refused, because Placement
        // divides by both.
        return parts?.Select(ParseNumber).ToArray() is [{ } x, { } y, > 0 and { } width, > 0 and { } height]
            ? new(x, y, width, height)
            : throw new PackException(path, "The picture needs a viewBox: x, y, and a width and a height above 0.");
    }
}
