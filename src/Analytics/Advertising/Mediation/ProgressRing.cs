using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Analytics.Advertising.Mediation;

/// <summary>A ring that fills clockwise around a star.</summary>
internal sealed class ProgressRing : Node
{
    private const float Radius = 54;
    private const float Thickness = 22;

    // The arc is a string of overlapping dots, so that it grows without a new bitmap.
    private const int Dots = 120;

    public ProgressRing() => this.Named("Progress").Sized(Theme.TouchSize).With(new Image("star").Sized(66));

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; set => Change(ref field, value); }

    protected override void Draw(Painter painter)
    {
        painter.Slab(Bounds, Theme.Paper);
        painter.Box(Disc(Bounds.Centre, 2 * Radius + Thickness), Theme.Well, Box.Round);
        painter.Box(Disc(Bounds.Centre, 2 * Radius - Thickness), Theme.Paper.Face, Box.Round);
        for (var dot = 0; dot <= Progress * Dots; dot++)
        {
            var (sin, cos) = float.SinCosPi(2f * dot / Dots);
            painter.Box(Disc(Bounds.Centre + new Vector2(sin, cos) * Radius, Thickness), Theme.Go.Face, Box.Round);
        }
    }

    private static Rect Disc(Vector2 centre, float diameter) => Rect.Around(centre, new Vector2(diameter));
}
