using System.Xml.Linq;
using Plumfeld.Engine.Content;
using static System.FormattableString;

namespace Plumfeld.Packer.Pictures;

/// <summary>A picture's shapes, as one group, and the box that they are drawn in.</summary>
internal sealed record Drawing(XElement Body, ViewBox Box)
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>A whole SVG in which the box starts at (0, 0) and one unit is one pixel.</summary>
    public XElement ToDocument() => new(
        Svg + "svg",
        new XAttribute("width", MathF.Ceiling(Box.Width)),
        new XAttribute("height", MathF.Ceiling(Box.Height)),
        StretchedOver(Box with { X = 0, Y = 0 }));

    /// <summary>The picture, cut off at its box, with the box laid exactly over a rectangle.</summary>
    public XElement StretchedOver(ViewBox place) => new(
        Svg + "g",
        // The parser rounds the size of a viewport to whole units, so the true size comes from a transform.
        new XAttribute("transform", Invariant($"matrix({place.Width} 0 0 {place.Height} {place.X} {place.Y})")),
        new XElement(
            Svg + "svg",
            new XAttribute("width", 1),
            new XAttribute("height", 1),
            new XAttribute("viewBox", Invariant($"{Box.X} {Box.Y} {Box.Width} {Box.Height}")),
            new XAttribute("preserveAspectRatio", "none"),
            Body));
}
