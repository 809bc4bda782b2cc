using Plumfeld.Engine.Erasing;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Games.Colouring;

/// <summary>
/// The hand that shows how to colour: it fades in over the grey picture, rubs a wavy stroke that brings the colour
/// back under it, fades out and leaves the picture to the child.
/// </summary>
public sealed class PaintingCursorTutorialHandler : Node
{
    public const string HandPicture = "colouring-hand";
    public const float StrokeSeconds = 2.6f;

    private const float FadeSeconds = 0.5f;
    private static readonly Vector2 HandSize = new(300, 330);

    // Where the fingertip lies in the hand's picture, from its bottom left.
    private static readonly Vector2 Fingertip = new(0.377f, 0.976f);

    private readonly EraseMask _mask;
    private readonly Image _handImage = new Image(HandPicture).Sized(HandSize.X, HandSize.Y).Pivoted(Fingertip);
    private float _strokeTime = -1;

    public PaintingCursorTutorialHandler(EraseMask mask)
    {
        (_mask, Name, IgnoresTaps) = (mask, "PaintingHand", true);
        this.Fill().With(_handImage.At(Anchor.Centre));
        _handImage.Opacity = 0;
    }

    /// <summary>Raised when the demonstration is over and the picture is the child's to rub.</summary>
    public event Action? OnFinishPaintingTutorial;

    /// <summary>While true, the hand rubs under its fingertip every frame.</summary>
    public bool IsScratchEnabled { get; set; }

    /// <summary>Whether the hand is on its way along the sample stroke.</summary>
    public bool IsAnimating => _strokeTime >= 0;

    public Image HandImage => _handImage;

    public void StartPaintingTutorial() => Lifetime.Run(async () =>
    {
        _mask.Clear();
        (_mask.InputEnabled, _mask.BrushSize) = (false, 2);
        _handImage.AnchoredPosition = PathAt(0);
        await _handImage.FadeTo(1, FadeSeconds);
        IsScratchEnabled = true;
        _strokeTime = 0;
    });

    /// <summary>Called when the hand reaches the end of its stroke.</summary>
    public void FinishPaintingTutorial() => Lifetime.Run(async () =>
    {
        (_strokeTime, IsScratchEnabled, _mask.BrushSize) = (-1, false, 1);
        await _handImage.FadeTo(0, FadeSeconds);
        _mask.InputEnabled = true;
        OnFinishPaintingTutorial?.Invoke();
    });

    protected override void OnStart() => Lifetime.EveryFrame(() =>
    {
        if (IsAnimating)
        {
            _strokeTime += Stage.Time.Delta;
            _handImage.AnchoredPosition = PathAt(Math.Min(_strokeTime / StrokeSeconds, 1));
            if (_strokeTime >= StrokeSeconds)
            {
                FinishPaintingTutorial();
            }
        }

        if (IsScratchEnabled)
        {
            _mask.EraseAt(_mask.ToLocal(_handImage.WorldPosition));
        }
    });

    /// <summary>
    /// A wave across the middle of the picture, from left to right and back a little lower, as a child would rub.
    /// Positions are from the middle of the node.
    /// </summary>
    private Vector2 PathAt(float t)
    {
        var eased = Ease.InOutSine.At(t);
        var (halfWidth, halfHeight) = (Size.X * 0.28f, Size.Y * 0.2f);
        var across = eased < 0.5f ? eased * 2 : 2 - eased * 2;
        var x = (across * 2 - 1) * halfWidth;
        var y = halfHeight * (0.6f - eased * 1.2f) + halfHeight * 0.35f * MathF.Sin(eased * MathF.Tau * 3);
        return new Vector2(x, y);
    }
}
