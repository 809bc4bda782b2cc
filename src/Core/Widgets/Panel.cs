using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;

namespace Plumfeld.Core.Widgets;

/// <summary>A sheet of paper that holds its children in a column.</summary>
public class Panel : Column
{
    private const float ShadowDrop = 26;

    public Panel()
        : base(Theme.Gap)
    {
        Padding = 64;
        CatchesTaps = true;
    }

    protected override void Draw(Painter painter)
    {
        painter.Box(Bounds.Moved(0, -ShadowDrop).Grown(6), Theme.Shadow, Theme.CornerRadius + 6);
        painter.Slab(Bounds, Theme.Paper, Theme.CornerRadius);
    }
}
