using System.Text.Json;

namespace Plumfeld.Tools.Letters;

/// <summary>The names and drawings of the noto icon pack that the content's packages hold.</summary>
public sealed class NotoIcons
{
    private readonly JsonElement _pack;

    private NotoIcons(JsonElement pack) => _pack = pack;

    public static NotoIcons Read(string content)
    {
        var file = Path.Combine(content, "node_modules", "@iconify-json", "noto", "icons.json");
        return File.Exists(file)
            ? new NotoIcons(JsonDocument.Parse(File.ReadAllBytes(file)).RootElement)
            : throw new ToolException($"{file}: no such file; install the content's packages");
    }

    public bool Has(string name) => _pack.GetProperty("icons").TryGetProperty(name, out _)
        || (_pack.TryGetProperty("aliases", out var aliases) && aliases.TryGetProperty(name, out _));

    /// <summary>The icon as an SVG of its own at a place, for pictures that are not packed.</summary>
    public string Inline(string name, float x, float y, float side)
    {
        var icon = _pack.GetProperty("icons").TryGetProperty(name, out var found)
            ? found
            : _pack.GetProperty("icons").GetProperty(_pack.GetProperty("aliases").GetProperty(name)
                .GetProperty("parent").GetString()!);
        var width = icon.TryGetProperty("width", out var w) ? w.GetSingle() : _pack.GetProperty("width").GetSingle();
        var height = icon.TryGetProperty("height", out var h) ? h.GetSingle() : _pack.GetProperty("height").GetSingle();
        return $"""<svg x="{x}" y="{y}" width="{side}" height="{side}" viewBox="0 0 {width} {height}">"""
            + icon.GetProperty("body").GetString() + "</svg>";
    }
}
