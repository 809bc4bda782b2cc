/*
 * Turns one picture source into a drawing whose outside links have been replaced by what they
 * point to. The public Resolve starts with an empty chain of placers, and the private one reads
 * the file, applies the variant, then finds, prefixes and fills in each link in turn. Links to own
 * pictures recurse with the chain grown by one, which is how a cycle is noticed, while other names
 * come from icon packs cached for the resolver's lifetime.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;
using Plumfeld.Engine.Content;

namespace Plumfeld.Packer.Pictures;

/// <summary>Makes an SVG self-contained, by copying in what it places: <c>noto:fox</c>, <c>art:coin</c>.</summary>
internal sealed class SvgResolver(Inventory inventory)
{
    private const string OwnArt = "art";

    /// <summary>
    /// GetOrAdd may run its factory twice when threads race, but only the stored Lazy is asked for
    /// its value, so a pack is read once. A null for a missing pack is kept too.
    /// </summary>
    private readonly ConcurrentDictionary<string, Lazy<IconPack?>> _packs = [];

    public Drawing Resolve(Source source) => Resolve(source, []);

    private Drawing Resolve(Source source, Source[] placers)
    {
        if (placers.Contains(source))
        {
            throw Cycle(placers[Array.IndexOf(placers, source)..]);
        }

        var drawing = SvgFile.Read(source.Path);
        // Before the links are listed: a shape that the variant drops takes its links with it, so
        // they are not looked up.
        source.Variant?.Apply(drawing.Body);
        var links = drawing.Body.Descendants().Attributes()
            .Where(attribute => LocalIds.IsLink(attribute) && !attribute.Value.StartsWith('#'))
            .ToList();
        foreach (var (index, link) in links.Index())
        {
            var placed = Find(link, [.. placers, source])
                ?? throw new PackException(source.Path, $"Unknown reference '{link.Value}'.");
            if (placed.Body.Descendants(Drawing.Svg + "style").Any())
            {
                throw new PackException(source.Path, $"The <style> of '{link.Value}' would restyle this picture too.");
            }

            // The index keeps ids apart when one picture is placed twice: the first gets placed0_,
            // the second placed1_.
            LocalIds.Prefix(placed.Body, $"placed{index}_");
            new Placement(source.Path, link.Parent!).Fill(placed);
        }

        return drawing;
    }

    /// <summary>
    /// Null ends as "Unknown reference" in Resolve: for a link on anything but a use element, an
    /// unknown name, or a value without exactly one colon.
    /// </summary>
    private Drawing? Find(XAttribute link, Source[] placers) => link.Value.Split(':') switch
    {
        _ when link.Parent!.Name != Drawing.Svg + "use" => null,
        [OwnArt, var id] => Own(id, placers[^1]) is { } own ? Resolve(own, placers) : null,
        [var pack, var name] => Pack(pack)?.Find(name),
        _ => null,
    };

    /// <summary>A variant of a picture places the same variant of the pictures of its folder.</summary>
    private Source? Own(string id, Source placer) => inventory.Find(id) switch
    {
        { Kind: not ContentKind.Picture } or null => null,
        var own when placer.Variant is { } variant && own.Variant?.File == variant.File =>
            own with { Variant = variant },
        var own => own,
    };

    private IconPack? Pack(string name) =>
        _packs.GetOrAdd(name, _ => new(() => IconPack.Read(inventory.Packages, name))).Value;

    // Told from its first id, so that it reads the same whichever picture led into it.
    private static PackException Cycle(Source[] ring)
    {
        // The ring b, c, a starts at index 2, so it reads a -> b -> c -> a.
        var start = Array.IndexOf(ring, ring.MinBy(source => source.Id, StringComparer.Ordinal));
        var ids = ring[start..].Concat(ring[..(start + 1)]).Select(source => source.Id);
        return new(ring[start].Path, $"The placed pictures form a cycle: {string.Join(" -> ", ids)}.");
    }
}
