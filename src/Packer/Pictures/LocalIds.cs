using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Plumfeld.Packer.Pictures;

/// <summary>The ids inside one SVG and the references to them, <c>href="#id"</c> and <c>url(#id)</c>.</summary>
internal static partial class LocalIds
{
    /// <summary>Finds what the parser would pass over in silence, drawing a wrong picture.</summary>
    public static void Check(string path, XElement root)
    {
        var targets = new Dictionary<string, XElement>();
        foreach (var id in root.DescendantsAndSelf().Attributes("id"))
        {
            if (!targets.TryAdd(id.Value, id.Parent!))
            {
                throw new PackException(path, $"Two elements have the id '{id.Value}'.");
            }
        }

        var followed = new HashSet<string>();
        Follow(root, []);

        void Follow(XElement element, string[] trail)
        {
            foreach (var id in element.DescendantsAndSelf().Attributes().SelectMany(IdsNamedBy))
            {
                if (trail.Contains(id))
                {
                    throw new PackException(path, $"The references to '#{id}' form a cycle.");
                }

                if (followed.Add(id))
                {
                    var target = targets.GetValueOrDefault(id);
                    Follow(target ?? throw new PackException(path, $"Unknown reference '#{id}'."), [.. trail, id]);
                }
            }
        }
    }

    /// <summary>Renames every id, so that the body can share a document with others.</summary>
    public static void Prefix(XElement body, string prefix)
    {
        foreach (var attribute in body.DescendantsAndSelf().Attributes())
        {
            attribute.Value = attribute.Name == "id"
                ? prefix + attribute.Value
                : PatternFor(attribute).Replace(attribute.Value, match => match.Value.Replace("#", $"#{prefix}"));
        }
    }

    /// <summary>True for both <c>href</c> and the older <c>xlink:href</c>.</summary>
    public static bool IsLink(XAttribute attribute) => attribute.Name.LocalName == "href";

    private static IEnumerable<string> IdsNamedBy(XAttribute attribute) =>
        PatternFor(attribute).Matches(attribute.Value).Select(match => match.Groups["id"].Value);

    private static Regex PatternFor(XAttribute attribute) => IsLink(attribute) ? IdInLink() : IdInUrl();

    [GeneratedRegex("^#(?<id>.+)")]
    private static partial Regex IdInLink();

    [GeneratedRegex("""url\(\s*['"]?#(?<id>[^\s'")]+)""")]
    private static partial Regex IdInUrl();
}
