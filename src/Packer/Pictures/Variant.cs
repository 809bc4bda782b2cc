using System.Text.Json;
using System.Xml.Linq;

namespace Plumfeld.Packer.Pictures;

/// <summary>One entry of a folder's variants.</summary>
/// <param name="Name">For whoever reads the file.</param>
/// <param name="Colours">By role. The first palette names the colours that the pictures are drawn in.</param>
/// <param name="Marks">A shape with a <c>data-mark</c> shows only in the variants that list it here.</param>
internal sealed record Palette(string Name, Dictionary<string, string> Colours, string[] Marks);

/// <summary>One colouring of all pictures of a folder. Its pictures' ids end in its number.</summary>
internal sealed record Variant(string File, int Number, Dictionary<string, string> Swaps, string[] Marks)
{
    public const string FileName = "variants.json";

    public static Variant[] ReadAll(string path)
    {
        var palettes = JsonSerializer.Deserialize(System.IO.File.ReadAllBytes(path), PackerJson.Default.ListPalette);
        if (palettes is not [{ Colours: var drawn }, ..] || palettes.Exists(palette => palette is null))
        {
            throw new PackException(path, "It must be a list of palettes.");
        }

        if (drawn.Values.Distinct(StringComparer.OrdinalIgnoreCase).Count() < drawn.Count)
        {
            throw new PackException(path, "Two roles of the first palette share a colour: make them a shade apart.");
        }

        return [.. palettes.Select((palette, number) => new Variant(path, number, SwapsOf(palette), palette.Marks))];

        Dictionary<string, string> SwapsOf(Palette palette) => palette.Colours.ToDictionary(
            colour => drawn.GetValueOrDefault(colour.Key)
                ?? throw new PackException(path, $"The first palette has no colour '{colour.Key}'."),
            colour => colour.Value,
            StringComparer.OrdinalIgnoreCase);
    }

    public Source Of(Source picture) => picture with
    {
        Id = $"{picture.Id}-{Number}",
        File = $"{Path.ChangeExtension(picture.File, null)}-{Number}{Path.GetExtension(picture.File)}",
        Variant = this,
    };

    public void Apply(XElement body)
    {
        body.Descendants()
            .Where(shape => shape.Attribute("data-mark") is { } mark && !Marks.Contains(mark.Value))
            .Remove();
        foreach (var attribute in body.DescendantsAndSelf().Attributes())
        {
            attribute.Value = Swaps.GetValueOrDefault(attribute.Value, attribute.Value);
        }
    }
}
