/*
 * Writes content files together with the catalogue that describes them, for use as shipped content
 * or as the folder behind a web server. Add stores the bytes with their size and hash and passes
 * the entry to List, which rewrites the whole catalogue, so the folder can be read after each
 * call. Overwrite and Delete change a file but not its entry, which is how tests make the two
 * disagree.
 */
using System.Security.Cryptography;
using System.Text;
using Plumfeld.Engine.Content;
using Plumfeld.Playtesting;
using SkiaSharp;

namespace Plumfeld.Tests.Core.Content;

/// <summary>A temporary packed folder, written entry by entry.</summary>
internal sealed class PackedContent : IDisposable
{
    private const int Side = 16;

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Keyed by id, so listing an id again replaces its entry.
    /// </summary>
    private readonly Dictionary<string, CatalogueEntry> _entries = [];

    /// <summary>
    /// Even an empty folder has a catalogue, so a stage can start before anything is added.
    /// </summary>
    public PackedContent() => WriteCatalogue();

    public string Path => _folder.Path;

    /// <summary>A packed picture: one colour on the left half and another on the right.</summary>
    public static byte[] Picture(SKColor left, SKColor right)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Side, Side));
        // The right colour fills the whole square first; the clip then limits the left colour to
        // the first 8 of 16 columns.
        canvas.DrawColor(right);
        canvas.ClipRect(SKRect.Create(Side / 2, Side));
        canvas.DrawColor(left);
        return recorder.EndRecording().Serialize().ToArray();
    }

    public CatalogueEntry AddText(string id, string text) => Add(id, ContentKind.Data, Encoding.UTF8.GetBytes(text));

    public CatalogueEntry AddPicture(string id) =>
        List(Add(id, ContentKind.Picture, Picture(SKColors.Red, SKColors.Blue)) with { Box = new(0, 0, Side, Side) });

    /// <summary>
    /// The file holds the member names run together, as in "catdog", so an atlas with other members
    /// gets another hash.
    /// </summary>
    public CatalogueEntry AddAtlas(string id, params string[] members) =>
        List(Add(id, ContentKind.Atlas, Encoding.UTF8.GetBytes(string.Concat(members))) with { Members = members });

    /// <summary>Puts an entry into the catalogue as it stands, true or not.</summary>
    public CatalogueEntry List(CatalogueEntry entry)
    {
        _entries[entry.Id] = entry;
        WriteCatalogue();
        return entry;
    }

    public void Overwrite(string file, string text) => File.WriteAllText(_folder[file], text);

    public void Delete(string file) => File.Delete(_folder[file]);

    public void Dispose() => _folder.Dispose();

    private CatalogueEntry Add(string id, ContentKind kind, byte[] bytes)
    {
        File.WriteAllBytes(_folder[id], bytes);
        return List(new CatalogueEntry(id, kind, id, bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes))));
    }

    private void WriteCatalogue() =>
        File.WriteAllBytes(_folder[Catalogue.FileName], new Catalogue([.. _entries.Values]).ToJson());
}
