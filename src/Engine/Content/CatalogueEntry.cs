namespace Plumfeld.Engine.Content;

public enum ContentKind
{
    Picture,
    Atlas,
    Sound,
    Font,
    Text,
    Data,
    Page,
    Video,
}

/// <summary>The rectangle that a picture was drawn in, y pointing down. Parts of one figure share an origin.</summary>
public readonly record struct ViewBox(float X, float Y, float Width, float Height);

/// <summary>One id of a packed content folder, and the file behind it.</summary>
/// <param name="File">The path below the packed folder, with forward slashes.</param>
/// <param name="Hash">The file's SHA-256 in lower-case hexadecimal.</param>
public sealed record CatalogueEntry(string Id, ContentKind Kind, string File, long Size, string Hash)
{
    /// <summary>Pictures only. The packed picture itself starts at (0, 0).</summary>
    public ViewBox? Box { get; init; }

    /// <summary>Pictures only: every pixel is solid, so nothing behind the picture needs drawing.</summary>
    public bool Opaque { get; init; }

    /// <summary>Atlases only: the ids of its pictures, in order.</summary>
    public IReadOnlyList<string>? Members { get; init; }
}
