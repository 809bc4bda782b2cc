using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Layout;

namespace Plumfeld.Games.Words;

/// <summary>The paper strip that holds the progress dots, so that they read on any dressing.</summary>
public sealed class DotsBar : Row
{
    public DotsBar()
        : base(Theme.Gap)
    {
        Name = "WordDots";
        IgnoresTaps = true;
        Padding = new Padding(40, 22);
    }

    protected override void Draw(Painter painter)
    {
        if (Children.Count > 0)
        {
            painter.Box(Bounds.Moved(0, -10).Grown(3), Theme.Shadow, float.MaxValue);
            painter.Slab(Bounds, Theme.Paper, float.MaxValue);
        }
    }
}
