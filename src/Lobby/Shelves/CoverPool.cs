using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Shelves;

/// <summary>Covers of one kind, made ahead and kept hidden under one holder between uses.</summary>
public sealed class CoverPool<T> : Pool<T>
    where T : Node
{
    /// <summary>Enough for the lobby's shelves and a page of search results without making any more.</summary>
    public const int InitialSize = 50;

    public CoverPool(Func<T> create, Node originalParent)
        : base(create, originalParent, InitialSize)
    {
    }
}
