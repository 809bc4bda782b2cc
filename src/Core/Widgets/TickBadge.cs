using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>The green tick that marks the chosen one of several. It pops up as it comes.</summary>
public sealed class TickBadge : Node
{
    private const float PopScale = 0.5f;

    public TickBadge(float side) => this.Sized(side).With(
        new Box(Theme.Go.Lip, Box.Round).Sized(side).At(Anchor.Centre, 0, -Theme.LipHeight / 2),
        new Box(Theme.Go.Face, Box.Round).Fill(),
        new Image(Icons.Check).Sized(side * 0.6f));

    /// <summary>Shows or hides the tick, and pops it when it comes onto a screen that shows.</summary>
    public void Mark(bool shown)
    {
        if (shown && !Active && Parent?.ActiveInTree == true)
        {
            Scale = new Vector2(PopScale);
            this.ScaleTo(1, Theme.Quick * 1.5f, Ease.OutBack);
        }

        Active = shown;
    }
}
