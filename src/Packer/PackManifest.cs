using System.Text.Json;

namespace Plumfeld.Packer;

/// <summary>What <c>pack.json</c> adds to the files of the content folder.</summary>
/// <param name="Fonts">For each font's id, its file below <c>node_modules</c>.</param>
/// <param name="Aliases">For each extra id, the id whose file it shares.</param>
internal sealed record PackManifest(Dictionary<string, string> Fonts, Dictionary<string, string> Aliases)
{
    public const string FileName = "pack.json";

    public static PackManifest Read(string path)
    {
        var manifest = JsonSerializer.Deserialize(File.ReadAllBytes(path), PackerJson.Default.PackManifest);
        return manifest is not null && manifest.Fonts.Concat(manifest.Aliases).All(pair => pair.Value is not null)
            ? manifest
            : throw new PackException(path, "A value is null.");
    }
}
