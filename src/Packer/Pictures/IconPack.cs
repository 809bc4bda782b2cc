using System.Text.Json;
using System.Xml.Linq;
using Plumfeld.Engine.Content;

namespace Plumfeld.Packer.Pictures;

/// <summary>A picture of a pack, or an alias of its parent. A measure that it omits is inherited.</summary>
internal sealed record Icon(
    string? Body = null,
    string? Parent = null,
    float? Left = null,
    float? Top = null,
    float? Width = null,
    float? Height = null)
{
    public ViewBox BoxOver(ViewBox inherited) =>
        new(Left ?? inherited.X, Top ?? inherited.Y, Width ?? inherited.Width, Height ?? inherited.Height);
}

/// <summary>The <c>icons.json</c> of an <c>@iconify-json</c> package. Its measures are the defaults.</summary>
internal sealed record IconPack(
    Dictionary<string, Icon> Icons,
    Dictionary<string, Icon>? Aliases = null,
    float Left = 0,
    float Top = 0,
    float Width = IconPack.DefaultSide,
    float Height = IconPack.DefaultSide)
{
    private const float DefaultSide = 16;

    /// <returns>Null when no such pack is installed.</returns>
    public static IconPack? Read(string packages, string name)
    {
        var path = Path.Combine(packages, "@iconify-json", name, "icons.json");
        return File.Exists(path)
            ? JsonSerializer.Deserialize(File.ReadAllBytes(path), PackerJson.Default.IconPack)
            : null;
    }

    public Drawing? Find(string name)
    {
        if ((Icons.GetValueOrDefault(name) ?? Aliases?.GetValueOrDefault(name)) is not { } icon)
        {
            return null;
        }

        var basis = icon.Parent is { } parent ? Find(parent) : new(Parse(icon.Body), new(Left, Top, Width, Height));
        return basis is null ? null : basis with { Box = icon.BoxOver(basis.Box) };
    }

    private static XElement Parse(string? body) =>
        XElement.Parse($"""<g xmlns="{Drawing.Svg}" xmlns:xlink="http://www.w3.org/1999/xlink">{body}</g>""");
}
