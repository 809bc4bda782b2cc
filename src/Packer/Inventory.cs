/*
 * Builds the table of ids that a content folder offers: scanned files first, then an atlas for
 * each picture folder below art with its palette variants, then the fonts and aliases of
 * pack.json. Take keeps that order because atlases are grouped from the pictures already found,
 * and aliases are checked against what the earlier steps added. A new id passes through Claim
 * before anything is stored under it, so the first claimant keeps it and a later one is reported
 * to the shared ErrorList.
 */
using Plumfeld.Engine.Content;
using Plumfeld.Packer.Pictures;

namespace Plumfeld.Packer;

/// <summary>Every id of a content folder: its files, the atlases that its folders make, and its aliases.</summary>
internal sealed class Inventory(string content, ErrorList errors)
{
    private const string ArtFolder = "art";

    /// <summary>
    /// Earlier rows win a clash: with art/cat.svg and sound/cat.ogg, the sound is reported. A rig
    /// and its clips need different names too, since the extension is no part of the id.
    /// </summary>
    private static readonly (ContentKind Kind, string Folder, string Pattern, bool Nested)[] Layout =
    [
        (ContentKind.Picture, ArtFolder, "*.svg", true),
        (ContentKind.Sound, "sound", "*.ogg", true),
        (ContentKind.Video, "video", "*.webp", false),
        (ContentKind.Text, "text", "*.json", false),
        (ContentKind.Data, "data", "*.json", true),
        (ContentKind.Data, "skeletons", "*.rig", true),
        (ContentKind.Data, "skeletons", "*.clips", true),
        (ContentKind.Page, "pages", "*.html", false),
    ];

    private readonly Dictionary<string, string> _owners = [];

    public string Packages { get; } = Path.Combine(content, "node_modules");

    public Dictionary<string, Source> Sources { get; } = [];

    public List<CatalogueEntry> Atlases { get; } = [];

    public Dictionary<string, string> Aliases { get; } = [];

    public static Inventory Take(string content, ErrorList errors)
    {
        var inventory = new Inventory(content, errors);
        errors.Try(content, inventory.AddFiles);
        inventory.AddAtlases();
        var manifest = Path.Combine(content, PackManifest.FileName);
        // A missing pack.json is noted as a fault, since reading it throws an IOException that Try
        // catches.
        errors.Try(manifest, () => inventory.AddManifest(manifest));
        return inventory;
    }

    /// <summary>
    /// Follows one alias only, and gives null for an unknown id or for an atlas, which has no
    /// Source.
    /// </summary>
    public Source? Find(string id) => Sources.GetValueOrDefault(Aliases.GetValueOrDefault(id, id));

    private void AddFiles()
    {
        foreach (var (kind, folder, pattern, nested) in Layout)
        {
            foreach (var path in FilesIn(Path.Combine(content, folder), pattern, nested))
            {
                // The folder is no part of the id: art/farm/Cow.svg gets the id cow and the packed
                // path art/farm/cow.skp, while other kinds keep their own path.
                var id = Path.GetFileNameWithoutExtension(path).ToLowerInvariant();
                var packedPath = kind == ContentKind.Picture ? Path.Combine(FolderOf(path), $"{id}.skp") : path;
                var file = Path.GetRelativePath(content, packedPath).Replace(Path.DirectorySeparatorChar, '/');
                if (Claim(id, path))
                {
                    Sources[id] = new(id, kind, path, file);
                }
            }
        }
    }

    private void AddAtlases()
    {
        // Pictures are grouped by the folder directly around them, so art/farm/birds/hen.svg
        // counts for birds-atlas and not for farm-atlas; those directly in art get no atlas.
        var folders = Sources.Values
            .Where(source => source.Kind == ContentKind.Picture)
            .GroupBy(picture => FolderOf(picture.Path), picture => picture.Id)
            .Where(folder => folder.Key != Path.Combine(content, ArtFolder));
        foreach (var folder in folders.ToList())
        {
            var name = Path.GetFileName(folder.Key).ToLowerInvariant();
            AddAtlas($"{name}-atlas", folder.Key, folder);
            var palettes = Path.Combine(folder.Key, Variant.FileName);
            if (File.Exists(palettes))
            {
                errors.Try(palettes, () => AddVariants(name, palettes, [.. folder.Select(id => Sources[id])]));
            }
        }
    }

    private void AddVariants(string folder, string palettes, Source[] pictures)
    {
        var variants = Variant.ReadAll(palettes);
        foreach (var variant in variants)
        {
            // ToList makes the claims once; a second pass over a lazy query would find each id
            // taken by the first, and leave the atlas empty.
            var copies = pictures.Select(variant.Of).Where(copy => Claim(copy.Id, copy.Path)).ToList();
            copies.ForEach(copy => Sources[copy.Id] = copy);
            AddAtlas($"{folder}-{variant.Number}-atlas", palettes, copies.Select(copy => copy.Id));
        }

        Array.ForEach(pictures, picture => Sources[picture.Id] = picture with { Variant = variants[0] });
    }

    private void AddAtlas(string id, string owner, IEnumerable<string> pictures)
    {
        // The digest covers the sorted ids alone, such as cow and pig joined by a newline: adding
        // or renaming a picture changes it, redrawing one does not.
        string[] members = [.. pictures.Order(StringComparer.Ordinal)];
        if (Claim(id, owner))
        {
            Atlases.Add(new(id, ContentKind.Atlas, "", 0, Digest.Of(string.Join('\n', members))) { Members = members });
        }
    }

    private void AddManifest(string path)
    {
        var manifest = PackManifest.Read(path);
        foreach (var (id, font) in manifest.Fonts.Where(font => Claim(font.Key, path)))
        {
            Sources[id] = new(id, ContentKind.Font, Path.Combine(Packages, font), $"fonts/{id}.ttf");
        }

        // Fonts are in Sources by now, so an alias may name one. An alias of another alias is
        // reported, because only Sources and Atlases are searched.
        foreach (var (alias, id) in manifest.Aliases.Where(alias => Claim(alias.Key, path)))
        {
            Aliases[alias] = id;
            if (!Sources.ContainsKey(id) && !Atlases.Exists(atlas => atlas.Id == id))
            {
                errors.Add(path, $"The alias '{alias}' stands for '{id}', which is no file's or folder's id.");
            }
        }
    }

    private bool Claim(string id, string owner)
    {
        if (id != id.ToLowerInvariant())
        {
            errors.Add(owner, $"The id '{id}' is not in lower case.");
            return false;
        }

        if (!_owners.TryAdd(id, owner))
        {
            errors.Add(owner, $"The id '{id}' is already taken by {Path.GetRelativePath(content, _owners[id])}.");
            return false;
        }

        return true;
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(path)!;

    /// <summary>
    /// Sorting makes the winner of a clash independent of the order in which the disk lists files.
    /// By the defaults of EnumerationOptions, hidden files and inaccessible folders are passed
    /// over.
    /// </summary>
    private static IEnumerable<string> FilesIn(string folder, string pattern, bool nested) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, pattern, new EnumerationOptions { RecurseSubdirectories = nested })
                .Order(StringComparer.Ordinal)
            : [];
}
