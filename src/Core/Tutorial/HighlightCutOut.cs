using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Core.Tutorial;

/// <summary>The outline of a highlight.</summary>
public enum HighlightForm
{
    Circle = 0,
    Rectangle = 1,
}

/// <summary>The clear spot around a highlighted control: a golden rim that takes the tap in the control's place.</summary>
internal sealed class HighlightCutOut : Button
{
    private const float CircleShare = 2;
    private const float RectangleShare = 1.2f;

    private Node? _target;
    private Outline? _rim;
    private RasterSlot _slot;

    public HighlightCutOut() => (Name, Active) = ("Highlight", false);

    public HighlightForm Form { get; private set; }

    /// <summary>Where it lies in its parent just now, also while it grows or shrinks.</summary>
    public Rect Hole => Bounds.Transformed(LocalMatrix);

    public void Surround(Node target, HighlightForm form)
    {
        (_target, Form, _rim) = (target, form, new Outline(form, IsRim: true));
        Follow();
    }

    public override bool Contains(Vector2 point) =>
        Form == HighlightForm.Circle ? point.Length() <= Width / 2 : base.Contains(point);

    protected override void OnEnabled() => WhileActive.EveryFrame(Follow);

    protected override void Draw(Painter painter)
    {
        if (_rim is not null)
        {
            painter.Art(_rim, Rect.Around(Vector2.Zero, Size * Outline.Surround), ref _slot);
        }
    }

    private void Follow()
    {
        if (_target is { IsDestroyed: false })
        {
            var area = _target.WorldBounds;
            WorldPosition = area.Centre;
            Size = Form == HighlightForm.Circle
                ? new Vector2(CircleShare * Math.Max(area.Width, area.Height))
                : area.Size * RectangleShare;
        }
    }

    /// <summary>The hole's shape in the middle of a bitmap: as a rim, or cut out of a patch of shade.</summary>
    internal sealed record Outline(HighlightForm Form, bool IsRim) : IArtwork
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
}
