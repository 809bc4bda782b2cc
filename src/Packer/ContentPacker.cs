using System.Collections.Concurrent;
using Plumfeld.Engine.Content;
using Plumfeld.Packer.Pictures;

namespace Plumfeld.Packer;

/// <summary>How many pictures a run had to render, and one line for each fault that it found.</summary>
public sealed record PackReport(int Rendered, IReadOnlyList<string> Errors);

/// <summary>Turns a content folder into a packed folder and its catalogue, redoing only what has changed.</summary>
/// <param name="output">Receives the packed folder and, beside it, the packer's notes for its next run.</param>
public sealed class ContentPacker(string content, string output)
{
    public const string PackedFolderName = "packed";

    private readonly PackedFolder _packed = new(Path.Combine(output, PackedFolderName));

    public PackReport Pack()
    {
        var errors = new ErrorList();
        var inventory = Inventory.Take(content, errors);
        var rendered = 0;
        if (errors.IsEmpty)
        {
            errors.Try(output, () => rendered = Pack(inventory, errors));
        }

        return new(rendered, errors.Lines);
    }

    private int Pack(Inventory inventory, ErrorList errors)
    {
        // Before writing: where names ignore case, a file renamed by case alone would otherwise keep its old name.
        _packed.RemoveAllBut([Catalogue.FileName, .. inventory.Sources.Values.Select(source => source.File)]);

        var pictures = new PicturePacker(new SvgResolver(inventory), _packed, Path.Combine(output, "renders.json"));
        var entries = new ConcurrentBag<CatalogueEntry>(inventory.Atlases);
        Parallel.ForEach(inventory.Sources.Values, source => errors.Try(source.Path, () =>
            entries.Add(source.Kind == ContentKind.Picture ? pictures.Pack(source) : Copy(source))));
        pictures.SaveNotes();

        if (errors.IsEmpty)
        {
            WriteCatalogue(entries.ToDictionary(entry => entry.Id), inventory.Aliases);
        }

        return pictures.Rendered;
    }

    private CatalogueEntry Copy(Source source)
    {
        var bytes = File.ReadAllBytes(source.Path);
        _packed.Write(source.File, bytes);
        return source.EntryFor(bytes);
    }

    private void WriteCatalogue(Dictionary<string, CatalogueEntry> entries, Dictionary<string, string> aliases)
    {
        var all = entries.Values.Concat(aliases.Select(alias => entries[alias.Value] with { Id = alias.Key }));
        var catalogue = new Catalogue([.. all.OrderBy(entry => entry.Id, StringComparer.Ordinal)]);
        _packed.Write(Catalogue.FileName, catalogue.ToJson());
    }
}
