using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tools.Hidden;

/// <summary>
/// The scale handle of a placed thing. Every drag event scales the thing by 1 + 0.001 × the pointer's height above
/// the point where the handle was pressed, so that holding the pointer above keeps growing it, and below keeps
/// shrinking it, within <see cref="MinScale"/> and <see cref="MaxScale"/>.
/// </summary>
public sealed class ItemScaleModifier : Node, IPressTarget, IDragTarget
{
    public const float Side = 44;
    private const float GrowthPerUnit = 0.001f;

    private readonly HiddenObjectFieldView _hiddenObjectView;
    private Vector2 _pointerOffset;

    public ItemScaleModifier(HiddenObjectFieldView hiddenObjectView)
    {
        _hiddenObjectView = hiddenObjectView;
        Name = "Scale";
        CatchesTaps = true;
        this.At(Anchor.TopRight).Sized(Side);
        this.With(new Box(new SKColor(0x8E, 0x7C, 0xF0), Box.Round).Fill(), new Box(SKColors.White, Box.Round).Fill(12));
    }

    public float MaxScale { get; set; } = 2;

    public float MinScale { get; set; } = 0.5f;

    public void OnPointerDown(Touch touch) =>
        _pointerOffset = _hiddenObjectView.AnchoredPosition - _hiddenObjectView.PointerPoint(touch);

    public void OnPointerUp(Touch touch, bool tapped)
    {
    }

    public bool OnBeginDrag(Touch touch) => true;

    public void OnDrag(Touch touch)
    {
        var pressedAt = _hiddenObjectView.AnchoredPosition.Y - _pointerOffset.Y;
        var dy = _hiddenObjectView.PointerPoint(touch).Y - pressedAt;
        var scale = _hiddenObjectView.Scale.X * (1 + (GrowthPerUnit * dy));
        _hiddenObjectView.SetScale(Math.Clamp(scale, MinScale, MaxScale));
    }

    public void OnEndDrag(Touch touch) => _hiddenObjectView.SaveScale();
}
