using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Abc;

/// <summary>One dot of a stroke: a white bead with a ring in the reward colour, that the cursor eats as it goes.</summary>
public sealed class DotView : Node
{
    public const float Diameter = 40;
    private const float Ring = 8;

    public DotView()
    {
        Name = "Dot";
        IgnoresTaps = true;
        this.Sized(Diameter).With(
            new Box(Theme.Reward.Lip, Box.Round).Fill(),
            new Box(Theme.Paper.Face, Box.Round).Fill(Ring));
    }
}
