using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Room;

/// <summary>The puppy's room, with nobody at home.</summary>
public sealed class EmptyRoomView : Node
{
    public EmptyRoomView() => this.Named("Room").Fill().Add(new Backdrop(Art.Room));
}
