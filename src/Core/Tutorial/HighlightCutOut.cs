using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Tutorial;

/// <summary>The outline of a highlight.</summary>
public enum HighlightForm
{
    Circle = 0,
    Rectangle = 1,
}

/// <summary>The clear spot around a highlighted control: a golden rim that takes the tap for it.</summary>
internal sealed class HighlightCutOut : Button
{
    private const float CircleShare = 2;
    private const float RectangleShare = 1.2f;

    private Node? _target;
    private HighlightOutline? _rim;
    private RasterSlot _slot;

    public HighlightCutOut() => (Name, Active) = ("Highlight", false);

    public HighlightForm Form { get; private set; }

    /// <summary>Where it lies in its parent just now, also while it grows or shrinks.</summary>
    public Rect Hole => Bounds.Transformed(LocalMatrix);

    public void Surround(Node target, HighlightForm form)
    {
        (_target, Form, _rim) = (target, form, new HighlightOutline(form, IsRim: true));
        Follow();
    }

    public override bool Contains(Vector2 point) =>
        Form == HighlightForm.Circle ? point.Length() <= Width / 2 : base.Contains(point);

    protected override void OnEnabled() => WhileActive.EveryFrame(Follow);

    protected override void Draw(Painter painter)
    {
        if (_rim is not null)
        {
            painter.Art(_rim, Rect.Around(Vector2.Zero, Size * HighlightOutline.Surround), ref _slot);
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
}
