using Plumfeld.Engine.Content;
using Plumfeld.Packer.Pictures;

namespace Plumfeld.Packer;

/// <summary>One file to pack.</summary>
/// <param name="Path">Where it is read from.</param>
/// <param name="File">Where it goes below the packed folder, with forward slashes.</param>
internal sealed record Source(string Id, ContentKind Kind, string Path, string File)
{
    /// <summary>How a picture is coloured, if its folder has variants.</summary>
    public Variant? Variant { get; init; }

    public CatalogueEntry EntryFor(byte[] packed) => new(Id, Kind, File, packed.Length, Digest.Of(packed));
}
