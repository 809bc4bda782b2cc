using System.Text.Json;
using System.Xml.Linq;

namespace Plumfeld.Packer.Notices;

/// <summary>Writes the names and licence texts of the works of others that a published build ships.</summary>
/// <param name="licenceTexts">
/// The standard texts of the licences that packages name without a file, as <c>MIT.txt</c>, and notes on what a
/// package carries under another licence, under the package's name.
/// </param>
public sealed class ThirdPartyNotices(string licenceTexts)
{
    private static readonly string[] OwnLicence = ["LICENSE*", "LICENCE*", "COPYING*"];
    private static readonly string[] MoreNotices = ["NOTICE*", "THIRD-PARTY-NOTICES*", "LICENSE_*"];

    private static readonly EnumerationOptions AnyCase = new() { MatchCasing = MatchCasing.CaseInsensitive };

    private readonly List<Work> _works = [];

    /// <summary>Adds a NuGet package, read from its folder in the packages folder.</summary>
    public void AddNuGetPackage(string packagesFolder, string id, string version)
    {
        var folder = Path.Combine(packagesFolder, id.ToLowerInvariant(), version.ToLowerInvariant());
        var manifest = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.nuspec") : [];
        if (manifest is not [var nuspec])
        {
            throw new PackException(folder, $"the package {id} {version} has no folder with one .nuspec in it.");
        }

        var elements = XDocument.Load(nuspec).Descendants().ToList();
        string Field(string name) => elements.FirstOrDefault(element => element.Name.LocalName == name)?.Value.Trim()
            ?? "";
        var licence = elements.FirstOrDefault(element => element.Name.LocalName == "license");
        var licenceFile = licence?.Attribute("type")?.Value == "file"
            ? Path.Combine(folder, licence.Value.Trim())
            : null;
        var expression = licenceFile is null ? licence?.Value.Trim() ?? "" : "";
        _works.Add(new Work(id, version, "NuGet", licenceFile is null ? expression : "its own licence",
            Field("copyright"), Field("projectUrl"), TextsOf(folder, id, expression, licenceFile)));
    }

    /// <summary>Adds each package that the content's package.json depends on, read from node_modules.</summary>
    public void AddNpmPackages(string contentFolder)
    {
        using var wanted = JsonDocument.Parse(File.ReadAllText(Path.Combine(contentFolder, "package.json")));
        foreach (var name in wanted.RootElement.GetProperty("dependencies").EnumerateObject().Select(pair => pair.Name))
        {
            var folder = Path.Combine(contentFolder, "node_modules", name);
            using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "package.json")));
            var package = manifest.RootElement;
            var licence = Text(package, "license");
            _works.Add(new Work(name, Text(package, "version"), "npm", licence, AuthorOf(folder, package),
                Text(package, "homepage"), TextsOf(folder, name, licence)));
        }
    }

    /// <summary>Lists every work with its licence and copyright, then each distinct text once.</summary>
    public void Write(TextWriter output)
    {
        var works = _works.OrderBy(work => work.Name, StringComparer.OrdinalIgnoreCase).ToList();
        output.WriteLine("Plumfeld ships these works of others, each under its own licence, whose text follows.");
        foreach (var work in works)
        {
            output.WriteLine();
            output.WriteLine($"{work.Name} {work.Version} ({work.Source}), {work.Licence}");
            foreach (var line in new[] { work.Copyright, work.Home }.Where(line => line != ""))
            {
                output.WriteLine("    " + line);
            }
        }

        // Many packages share one text, so each is written once, after the names of all the works that it is for.
        var texts = works
            .SelectMany(work => work.Texts.Select(file => (work.Name, Text: Normalised(File.ReadAllText(file)))))
            .GroupBy(text => text.Text, text => text.Name);
        foreach (var text in texts)
        {
            output.WriteLine();
            output.WriteLine(new string('=', 100));
            output.WriteLine($"For {string.Join(", ", text.Distinct())}:");
            output.WriteLine();
            output.WriteLine(text.Key);
        }
    }

    // A work's own licence is a file beside it, or else the standard text of each licence that its expression names.
    // What the work itself took from others, and a note on what it carries under another licence, come with it.
    private List<string> TextsOf(string folder, string name, string licence, string? licenceFile = null)
    {
        List<string> texts = licenceFile is null
            ? [.. OwnLicence.SelectMany(pattern => Directory.GetFiles(folder, pattern, AnyCase))
                .Where(file => !Path.GetFileName(file).Contains('_'))]
            : [licenceFile];
        if (texts.Count == 0)
        {
            foreach (var id in licence.Split([" AND ", " OR ", "(", ")"], StringSplitOptions.RemoveEmptyEntries))
            {
                var standard = Path.Combine(licenceTexts, id.Trim() + ".txt");
                texts.Add(File.Exists(standard)
                    ? standard
                    : throw new PackException(folder, $"{name} is under {licence}, and there is no {standard}."));
            }
        }

        if (texts.Count == 0)
        {
            throw new PackException(folder, $"{name} names no licence, and carries no licence file.");
        }

        var note = Path.Combine(licenceTexts, name + ".txt");
        texts.AddRange(MoreNotices.SelectMany(pattern => Directory.GetFiles(folder, pattern, AnyCase)));
        texts.AddRange(File.Exists(note) ? [note] : []);
        return [.. texts.Distinct()];
    }

    // A picture pack names the artists of its pictures in its info.json; a font or a library, in its package.json.
    private static string AuthorOf(string folder, JsonElement package)
    {
        var info = Path.Combine(folder, "info.json");
        if (File.Exists(info))
        {
            using var pack = JsonDocument.Parse(File.ReadAllText(info));
            if (pack.RootElement.TryGetProperty("author", out var artist))
            {
                return Text(artist, "name");
            }
        }

        return package.TryGetProperty("author", out var author) && author.ValueKind == JsonValueKind.Object
            ? Text(author, "name")
            : Text(package, "author");
    }

    private static string Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : "";

    private static string Normalised(string text) => text.ReplaceLineEndings("\n").Trim('\n', ' ', '\uFEFF');

    private sealed record Work(
        string Name, string Version, string Source, string Licence, string Copyright, string Home,
        List<string> Texts);
}
