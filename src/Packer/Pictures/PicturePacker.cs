using System.Collections.Concurrent;
using System.Text.Json;
using System.Xml.Linq;
using Plumfeld.Engine.Content;

namespace Plumfeld.Packer.Pictures;

/// <summary>The note kept of a rendered picture: a digest of all that went in, and what came out.</summary>
internal sealed record Render(string Fingerprint, string Hash, bool Opaque);

/// <summary>Packs pictures from any thread, rendering those whose resolved source is new since the last run.</summary>
internal sealed class PicturePacker(SvgResolver resolver, PackedFolder packed, string notesPath)
{
    private readonly Dictionary<string, Render> _earlier = ReadNotes(notesPath);
    private readonly ConcurrentDictionary<string, Render> _current = [];
    private int _rendered;

    public int Rendered => _rendered;

    public CatalogueEntry Pack(Source source)
    {
        var drawing = resolver.Resolve(source);
        var svg = drawing.ToDocument().ToString(SaveOptions.DisableFormatting);
        var fingerprint = Digest.Of(PictureRenderer.Version + svg);

        var bytes = packed.Read(source.File);
        var render = _earlier.GetValueOrDefault(source.Id);
        if (bytes is null || render?.Fingerprint != fingerprint || render.Hash != Digest.Of(bytes))
        {
            bytes = PictureRenderer.Render(source.Path, svg, drawing.Box);
            render = new(fingerprint, Digest.Of(bytes), PictureRenderer.IsOpaque(bytes, drawing.Box));
            packed.Write(source.File, bytes);
            Interlocked.Increment(ref _rendered);
        }

        _current[source.Id] = render;
        return source.EntryFor(bytes) with { Box = drawing.Box, Opaque = render.Opaque };
    }

    public void SaveNotes() => File.WriteAllBytes(
        notesPath, JsonSerializer.SerializeToUtf8Bytes(new(_current), PackerJson.Default.DictionaryStringRender));

    private static Dictionary<string, Render> ReadNotes(string path)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), PackerJson.Default.DictionaryStringRender) ?? [];
        }
        catch (Exception fault) when (fault is FileNotFoundException or JsonException)
        {
            // A first run, or one after an interrupted run: everything is rendered.
            return [];
        }
    }
}
