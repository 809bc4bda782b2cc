using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Library;

/// <summary>Where the covers of the lobby's pools wait, hidden, until a shelf or the search takes them.</summary>
public sealed class CoverHolder : Node
{
    public CoverHolder() => (Name, Active) = ("Covers", false);
}
