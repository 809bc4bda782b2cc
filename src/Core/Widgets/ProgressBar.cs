using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Core.Widgets;

/// <summary>A paper pill with a track that fills from the left.</summary>
public class ProgressBar(Tone tone) : Node
{
    private const float Rim = 14;

    private static readonly SKColor Gloss = SKColors.White.WithAlpha(90);

    /// <summary>From 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); }

    /// <summary>The middle of the fill's round end, in the bar's own space.</summary>
    public Vector2 Tip => Fill.PointAt(Anchor.Right) - new Vector2(Track.Height / 2, 0);

    private Rect Track => Bounds.Grown(-Rim);

    private Rect Fill => Track with { Size = Track.Size with { X = float.Lerp(Track.Height, Track.Width, FillAmount) } };

    protected override void Draw(Painter painter)
    {
        painter.Slab(Bounds, Theme.Paper);
        painter.Box(Track, Theme.Well, Box.Round);
        if (FillAmount > 0)
        {
            painter.Box(Fill, tone.Face, Box.Round);
            painter.Box(Fill.Grown(-Fill.Height * 0.4f).Moved(0, Fill.Height * 0.22f), Gloss, Box.Round);
        }
    }
}
