using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Games.Words;

/// <summary>The word to find, big on a paper sign, so that a grown-up can read it out and a child can look at it.</summary>
public sealed class CaptionPlate : Row
{
    private const float ShadowDrop = 20;
    private const float LargestWidth = 1500;

    public CaptionPlate()
    {
        Name = "WordCaption";
        Padding = new Padding(90, 28);
        IgnoresTaps = true;
        Add(Text);
        Text.MaxSize = new Vector2(LargestWidth, float.PositiveInfinity);
    }

    public Label Text { get; } = new Label(Theme.Title with { Size = 130, Wraps = false }).Named("Word");

    protected override void Draw(Painter painter)
    {
        painter.Box(Bounds.Moved(0, -ShadowDrop).Grown(4), Theme.Shadow, Theme.CornerRadius + 4);
        painter.Slab(Bounds, Theme.Paper, Theme.CornerRadius);
    }
}
