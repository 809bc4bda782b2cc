/*
 * Widens itself when its text field gains the focus and returns to its first offsets when the
 * focus goes. Expand and Compress both go through Become, which fades the neighbours and moves
 * height and offsets together in one tween. The resting offsets are read in OnStart, so whoever
 * creates the node must have placed it by then.
 */
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Widgets;

/// <summary>Holds a text field, and spreads over its neighbours while the field has the focus.</summary>
public sealed class InputFieldAnimator : Node
{
    private const float ExpandedInset = 100;
    private const float ExpandedHeight = 90;
    private const float CompressedHeight = 80;

    private readonly Node _neighbours;
    private readonly Sprite _backDisabledSprite;
    private readonly Sprite _backEnabledSprite;
    private readonly Image _inputImageBack;
    private Vector2 _originalOffsetMin;
    private Vector2 _originalOffsetMax;

    /// <param name="neighbours">What fades away while the field is wide.</param>
    public InputFieldAnimator(TextInput inputField, Node neighbours, Sprite backDisabledSprite, Sprite backEnabledSprite)
    {
        (_neighbours, _backDisabledSprite, _backEnabledSprite) = (neighbours, backDisabledSprite, backEnabledSprite);
        Add(_inputImageBack = new Image(backDisabledSprite)
        {
            Fit = ImageFit.Stretch,
            AnchorMin = Anchor.Left,
            AnchorMax = Anchor.Right,
            SizeDelta = new Vector2(0, CompressedHeight),
        });
        Add(inputField.Fill());
        inputField.Selected += Expand;
        inputField.Deselected += Compress;
    }

    public float AnimationDuration { get; init; } = 0.25f;

    /// <summary>
    /// The constructor is too early for this, as the node's creator sets its offsets only
    /// afterwards.
    /// </summary>
    protected override void OnStart() => (_originalOffsetMin, _originalOffsetMax) = (OffsetMin, OffsetMax);

    private void Expand()
    {
        _inputImageBack.Sprite = _backEnabledSprite;
        // The offsets count from the anchors, so the right one is negative to lie inwards. Only X
        // changes; the vertical place stays.
        Become(wide: true, _originalOffsetMin with { X = ExpandedInset }, _originalOffsetMax with { X = -ExpandedInset });
    }

    /// <summary>
    /// The sprite changes back only once the field is narrow. If the focus returns before that,
    /// Become stops this tween, and the enabled sprite stays.
    /// </summary>
    private void Compress() => Become(wide: false, _originalOffsetMin, _originalOffsetMax)
        .Then(() => _inputImageBack.Sprite = _backDisabledSprite);

    private Tween Become(bool wide, Vector2 offsetMin, Vector2 offsetMax)
    {
        // Takes effect at once, so neighbours that are still fading out take no input.
        _neighbours.Interactable = !wide;
        _neighbours.FadeTo(wide ? 0 : 1, AnimationDuration);

        // Starts from the present values, so a change of focus midway does not jump: stopped at
        // height 85, it goes back to 80 from there.
        var (height, min, max) = (_inputImageBack.Height, OffsetMin, OffsetMax);
        this.StopTweens();
        return this.Animate(0, 1, AnimationDuration, way =>
        {
            _inputImageBack.Height = float.Lerp(height, wide ? ExpandedHeight : CompressedHeight, way);
            (OffsetMin, OffsetMax) = (Vector2.Lerp(min, offsetMin, way), Vector2.Lerp(max, offsetMax, way));
        });
    }
}
