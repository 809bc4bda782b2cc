using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Welcome;

/// <summary>The welcome's sheets: the puppy peeks over the top edge, its paws on the paper.</summary>
public static class PeekingSheet
{
    private const float PeekWidth = 532;
    private const float PeekHeight = 308;
    private const float PawsHeight = 56;

    public static Column Around(Node panel)
    {
        var peek = new Image(Art.PeekingPuppy) { Floats = true }.Sized(PeekWidth, PeekHeight + PawsHeight);
        return new Column { Padding = new Padding(0, PeekHeight, 0, 0) }.With(panel, peek.At(Anchor.Top));
    }
}
