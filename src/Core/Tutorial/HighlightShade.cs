/*
 * Paints the tutorial's darkening from the cut-out's present state: Draw reads the hole's place,
 * size and form from it at each paint and stores none of them. Draw first narrows the shaded area
 * to one side if Position asks for that, and gives the side a soft edge. It then frames a patch
 * around the hole with four boxes, and fills the patch with a HighlightOutline bitmap that has the
 * hole cut out.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Core.Tutorial;

/// <summary>Which part of the screen darkens around a highlight.</summary>
public enum HighlightShadePosition
{
    Left = 0,
    Right = 1,
    Full = 2,
    /// <summary>
    /// Draw has no branch for this and would shade as for Full, so ShowHighlightTooltip keeps the
    /// node inactive instead.
    /// </summary>
    None = 3,
}

/// <summary>Darkens the screen, or one side of it, around a cut-out: four boxes and one small bitmap.</summary>
internal sealed class HighlightShade(HighlightCutOut cutOut) : Node
{
    /// <summary>The share of the screen that a side's shade covers, unless its cut-out needs more.</summary>
    private const float SideShare = 0.28f;

    private const float SoftEdgeWidth = 320;

    /// <summary>The patch stops short of its bitmap's soft border, to meet the boxes without a seam.</summary>
    private const float PatchShare = 1.1f;

    /// <summary>
    /// Both ends share one colour and differ in alpha alone, so the fade changes strength but not
    /// hue.
    /// </summary>
    private static readonly SoftEdge FadingRight = new(Theme.Shade, Theme.Shade.WithAlpha(0));
    private static readonly SoftEdge FadingLeft = new(Theme.Shade.WithAlpha(0), Theme.Shade);
    private static readonly HighlightOutline RoundHole = new(HighlightForm.Circle, IsRim: false);
    private static readonly HighlightOutline SquareHole = new(HighlightForm.Rectangle, IsRim: false);

    private RasterSlot _patchSlot;
    private RasterSlot _edgeSlot;

    public HighlightShadePosition Position { get; set => Change(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var hole = cutOut.Hole;
        var patch = Rect.Around(hole.Centre, hole.Size * PatchShare);
        var (min, max) = (Bounds.Min, Bounds.Max);
        var edgeSize = new Vector2(SoftEdgeWidth, Height);
        // Takes the cut-out's unscaled width, not the hole's, so that the side's edge does not
        // move while the hole grows or shrinks.
        var reach = cutOut.Width * HighlightOutline.Surround / 2;
        if (Position == HighlightShadePosition.Left)
        {
            // With Width 1000 and min.X -500, the share ends at -220; a hole centred at -250 with
            // a reach of 60 pushes the edge on to -190.
            max.X = OnPixel(Math.Max(min.X + Width * SideShare, hole.Centre.X + reach));
            painter.Art(FadingRight, new Rect(min with { X = max.X }, edgeSize), ref _edgeSlot);
        }
        else if (Position == HighlightShadePosition.Right)
        {
            min.X = OnPixel(Math.Min(max.X - Width * SideShare, hole.Centre.X - reach));
            // The strip reaches one unit past min.X to leave no gap, and the clip keeps that unit
            // from shading the boxes' area twice.
            using var clip = painter.Clip(Rect.Between(Bounds.Min, max with { X = min.X }));
            painter.Art(FadingLeft, new Rect(min with { X = min.X - SoftEdgeWidth + 1 }, edgeSize), ref _edgeSlot);
        }

        // Y grows upwards, so the boxes lie below the patch, above it, and then left and right of
        // it.
        painter.Box(Rect.Between(min, max with { Y = patch.Min.Y }), Theme.Shade);
        painter.Box(Rect.Between(min with { Y = patch.Max.Y }, max), Theme.Shade);
        painter.Box(Rect.Between(patch.Min with { X = min.X }, patch.Max with { X = patch.Min.X }), Theme.Shade);
        painter.Box(Rect.Between(patch.Min with { X = patch.Max.X }, patch.Max with { X = max.X }), Theme.Shade);
        using (painter.Clip(patch))
        {
            var outline = cutOut.Form == HighlightForm.Circle ? RoundHole : SquareHole;
            painter.Art(outline, Rect.Around(hole.Centre, hole.Size * HighlightOutline.Surround), ref _patchSlot);
        }
    }

    private float OnPixel(float x)
    {
        var pixelsPerUnit = Stage.Canvas.PixelsPerUnit;
        // Rounds the distance from the left bound to whole pixels: at 1.5 pixels per unit, 100.5
        // units make 150.75 pixels, and 151 pixels give about 100.67 units.
        return Bounds.Min.X + MathF.Round((x - Bounds.Min.X) * pixelsPerUnit) / pixelsPerUnit;
    }

    private sealed record SoftEdge(SKColor Left, SKColor Right) : IArtwork
    {
        public bool IsOpaque => false;

        public void Paint(SKCanvas canvas, SKSize size)
        {
            using var shader = SKShader.CreateLinearGradient(
                default, new SKPoint(size.Width, 0), [Left, Right], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawPaint(paint);
        }
    }
}
