using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tools.Hidden;

/// <summary>
/// A thing placed on the editor's field. Dragged, it moves, and keeps where it was let go; a click with the right
/// button takes it off the field; its handle at the top right corner scales it.
/// </summary>
public sealed class HiddenObjectFieldView : Node, IPressTarget, IDragTarget, ISecondaryClickTarget
{
    private const float RimWidth = 4;
    private static readonly SKColor Rim = new(0x4A, 0x2F, 0x4F, 0xA0);

    private readonly Image _image = new Image { Name = "Picture" }.Fill();
    private HiddenObjectData _hiddenObjectData = new();
    private Vector2 _pointerOffset;

    public HiddenObjectFieldView()
    {
        CatchesTaps = true;
        Handle = new ItemScaleModifier(this);
        this.With(_image, new Outline(Rim, RimWidth) { Name = "Rim" }.Fill(), Handle);
    }

    /// <summary>Raised when the thing has been taken off the field.</summary>
    public event Action<HiddenObjectFieldView>? Removed;

    public HiddenObjectData HiddenObjectData => _hiddenObjectData;

    public ItemScaleModifier Handle { get; }

    /// <exception cref="InvalidOperationException">The atlas has no picture of that name.</exception>
    public void Init(LevelAtlas atlas, HiddenObjectData record)
    {
        _hiddenObjectData = record;
        _image.Sprite = (atlas.Find(record.FieldSpriteId)
            ?? throw new InvalidOperationException($"The atlas has no picture {record.FieldSpriteId}.")).Sprite;
        Name = record.FieldSpriteId;
        Size = record.Size;
        SetScale(record.Scale);
        AnchoredPosition = record.Position;
    }

    /// <summary>Scales the thing on the field; its record keeps the scale once <see cref="SaveScale"/> is called.</summary>
    public void SetScale(float scale)
    {
        Scale = new Vector2(scale);
        Handle.Scale = new Vector2(1 / scale);
    }

    public void SaveScale() => _hiddenObjectData.Scale = Scale.X;

    /// <summary>A click with the right button: off the field, where it lay and at its scale, until placed again.</summary>
    public void OnSecondaryClick(Vector2 position)
    {
        _hiddenObjectData.IsOnField = false;
        Destroy();
        Removed?.Invoke(this);
    }

    public void OnPointerDown(Touch touch) => _pointerOffset = AnchoredPosition - PointerPoint(touch);

    public void OnPointerUp(Touch touch, bool tapped)
    {
    }

    public bool OnBeginDrag(Touch touch) => true;

    public void OnDrag(Touch touch) => AnchoredPosition = PointerPoint(touch) + _pointerOffset;

    // Whole field units, so that a layout reads and compares plainly.
    public void OnEndDrag(Touch touch) => _hiddenObjectData.Position = AnchoredPosition = Vector2.Round(AnchoredPosition);

    /// <summary>The pointer in the space of the field that holds the thing.</summary>
    internal Vector2 PointerPoint(Touch touch) => Parent?.ToLocal(touch.Position) ?? touch.Position;
}
