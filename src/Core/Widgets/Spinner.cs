using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>A plum on a paper disc, inside a ring that turns for as long as it shows.</summary>
public sealed class Spinner : Node
{
    private const float DegreesPerSecond = 240;

    private readonly Image _ring = new Image(Art.Spinner) { Tint = Theme.Stories.Face }.Fill(20);

    public Spinner() => this.Sized(280).With(_ring, new Image(Art.Plum).Sized(112));

    protected override void Draw(Painter painter) => painter.Slab(Bounds, Theme.Paper);

    protected override void OnEnabled() =>
        WhileActive.EveryFrame(() => _ring.Rotation = (_ring.Rotation - DegreesPerSecond * Stage.Time.Delta) % 360);
}
