using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>The way out of a screen. It is always at the top left.</summary>
public sealed class BackButton : RoundButton
{
    public BackButton()
        : base("Back", Icons.Back, Theme.Reward) => this.At(Anchor.TopLeft, Theme.Margin, -Theme.Margin);
}
