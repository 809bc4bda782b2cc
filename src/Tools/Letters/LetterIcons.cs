using System.Text.Json;
using System.Xml.Linq;

namespace Plumfeld.Tools.Letters;

/// <summary>
/// The pictures that stand beside letters and words: an icon of the noto pack that the content's packages hold, by
/// its name, or a drawing of our own in the art folder, as <c>art:</c> and its id.
/// </summary>
public sealed class LetterIcons
{
    public const string OwnArt = "art:";

    private readonly JsonElement _pack;
    private readonly string _art;

    private LetterIcons(JsonElement pack, string art) => (_pack, _art) = (pack, art);

    public static LetterIcons Read(string content)
    {
        var file = Path.Combine(content, "node_modules", "@iconify-json", "noto", "icons.json");
        return File.Exists(file)
            ? new LetterIcons(JsonDocument.Parse(File.ReadAllBytes(file)).RootElement, Path.Combine(content, "art"))
            : throw new ToolException($"{file}: no such file; install the content's packages");
    }

    /// <summary>What a picture places to show the icon: our own art as it is named, a noto icon in its pack.</summary>
    public static string Href(string name) => IsOwn(name) ? name : "noto:" + name;

    public bool Has(string name) => IsOwn(name)
        ? ArtFile(name[OwnArt.Length..]) is not null
        : _pack.GetProperty("icons").TryGetProperty(name, out _)
            || (_pack.TryGetProperty("aliases", out var aliases) && aliases.TryGetProperty(name, out _));

    /// <summary>The icon that an href places, as an SVG of its own at a place, for pictures that are not packed.</summary>
    public string Inline(string href, float x, float y, float side)
    {
        if (IsOwn(href))
        {
            var drawing = XElement.Load(ArtFile(href[OwnArt.Length..]) ?? throw new ToolException($"'{href}': no such art"));
            var inner = string.Concat(drawing.Nodes().Select(node => node.ToString(SaveOptions.DisableFormatting)));
            return $"""<svg x="{x}" y="{y}" width="{side}" height="{side}" viewBox="{drawing.Attribute("viewBox")?.Value}">"""
                + inner + "</svg>";
        }

        var name = href["noto:".Length..];
        var icon = _pack.GetProperty("icons").TryGetProperty(name, out var found)
            ? found
            : _pack.GetProperty("icons").GetProperty(_pack.GetProperty("aliases").GetProperty(name)
                .GetProperty("parent").GetString()!);
        var width = icon.TryGetProperty("width", out var w) ? w.GetSingle() : _pack.GetProperty("width").GetSingle();
        var height = icon.TryGetProperty("height", out var h) ? h.GetSingle() : _pack.GetProperty("height").GetSingle();
        return $"""<svg x="{x}" y="{y}" width="{side}" height="{side}" viewBox="0 0 {width} {height}">"""
            + icon.GetProperty("body").GetString() + "</svg>";
    }

    private static bool IsOwn(string name) => name.StartsWith(OwnArt, StringComparison.Ordinal);

    private string? ArtFile(string id) => Directory.Exists(_art)
        ? Directory.EnumerateFiles(_art, id + ".svg", SearchOption.AllDirectories).FirstOrDefault()
        : null;
}
