using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Core.Tutorial;

/// <summary>The hole's shape in the middle of a bitmap: as a rim, or cut out of a patch of shade.</summary>
internal sealed record HighlightOutline(HighlightForm Form, bool IsRim) : IArtwork
{
    /// <summary>How much larger than the hole the bitmap is.</summary>
    public const float Surround = 1.2f;

    private const float CornerShare = 0.2f;
    private const float RimShare = 0.036f;

    public bool IsOpaque => false;

    public void Paint(SKCanvas canvas, SKSize size)
    {
        var hole = SKRect.Create(size);
        hole.Inflate(size.Width * (1 / Surround - 1) / 2, size.Height * (1 / Surround - 1) / 2);
        var side = Math.Min(hole.Width, hole.Height);
        var radius = side * (Form == HighlightForm.Circle ? 0.5f : CornerShare);

        using var paint = new SKPaint { IsAntialias = true };
        if (IsRim)
        {
            (paint.Color, paint.IsStroke, paint.StrokeWidth) = (Theme.Reward.Face, true, side * RimShare);
        }
        else
        {
            canvas.DrawColor(Theme.Shade);
            paint.BlendMode = SKBlendMode.Clear;
        }

        canvas.DrawRoundRect(hole, radius, radius, paint);
    }
}
