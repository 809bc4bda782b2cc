using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Pet.Ar;

/// <summary>A thick ring around the search button that fills clockwise from the top as the scan goes on.</summary>
public sealed class SearchRing : Node
{
    /// <summary>The fill moves on in this many steps, each a picture drawn once.</summary>
    private const int Steps = 48;

    private RasterSlot _slot;

    public SearchRing() => (Name, IgnoresTaps) = ("SearchFill", true);

    /// <summary>From 0, empty, to 1, full round.</summary>
    public float Amount
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    }

    protected override void Draw(Painter painter) =>
        painter.Art(new Arc((int)MathF.Round(Amount * Steps)), Bounds, ref _slot);

    protected override void OnDisabled() => _slot = default;

    private sealed record Arc(int Filled) : IArtwork
    {
        private const float Thickness = 0.16f;

        public bool IsOpaque => false;

        public void Paint(SKCanvas canvas, SKSize size)
        {
            var width = Math.Min(size.Width, size.Height) * Thickness;
            var ring = SKRect.Create(size);
            ring.Inflate(-width / 2, -width / 2);
            using var track = new SKPaint
            {
                Color = Theme.Paper.Face.WithAlpha(200),
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = width,
            };
            canvas.DrawOval(ring, track);
            using var fill = new SKPaint
            {
                Color = Theme.Go.Face,
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = width,
                StrokeCap = SKStrokeCap.Round,
            };
            if (Filled > 0)
            {
                canvas.DrawArc(ring, -90, 360f * Filled / Steps, useCenter: false, fill);
            }
        }
    }
}
