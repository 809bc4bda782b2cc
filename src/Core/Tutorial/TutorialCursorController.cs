/*
 * Moves a hand picture in an endless loop over a target node. Show picks one of two clips, Point
 * or Scratch, and restarts its clock; from then on Act runs every frame while the node is active,
 * puts the node on the target and hands the clip its place in the beat, from 0 up to 1. The clips
 * pose only the hand and the ripple inside the arm, which leaves this node's own scale and opacity
 * to the tweens of Show and Hide.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Tutorial;

/// <summary>What the pointing hand acts out.</summary>
public enum HandTutorialAnimations
{
    /// <summary>Rubbing to and fro.</summary>
    DragAnimation = 0,

    /// <summary>Tapping, from the lower right.</summary>
    PointAnimation = 1,

    /// <summary>Tapping, from the lower left.</summary>
    PointMirrorAnimation = 2,
}

/// <summary>The hand that shows where and how to touch. It stays on its target when that moves.</summary>
public sealed class TutorialCursorController : Node
{
    private const float ShowSeconds = 0.25f;
    private const float HideSeconds = 0.5f;
    private const float BeatSeconds = 1.2f;

    /// <summary>The share of a beat after which the finger is down.</summary>
    private const float TouchDown = 0.5f;

    private const float RubReach = 130;
    private const float RubTilt = 9;
    private const float RippleSize = 220;

    private static readonly Vector2 HandSize = new(220, 264);
    /// <summary>
    /// Pivot as shares of the picture, about (0.25, 0.94); the subtraction turns a distance from
    /// the top into one from the bottom. The hand turns and scales about this point.
    /// </summary>
    private static readonly Vector2 Fingertip = new(50 / 200f, 1 - 14 / 240f);
    private static readonly Vector2 Lift = new(46, -58);

    private readonly Box _ripple = new Box(Theme.Paper.Face, Box.Round).Sized(RippleSize);
    private readonly Image _hand = new Image("tutorial-hand").Sized(HandSize.X, HandSize.Y).Pivoted(Fingertip);
    private readonly Node _arm;
    private Action<float>? _clip;
    private Node? _target;
    private Tween? _hiding;
    private double _clipStart;

    public TutorialCursorController()
    {
        (Name, Active, IgnoresTaps, Opacity) = ("Hand", false, true, 0);
        Add(_arm = new Node { _ripple, _hand });
    }

    public void Show(HandTutorialAnimations animationType, Node target)
    {
        // Chosen first, so that an unknown type throws before the running clip or its target
        // changes.
        _clip = animationType switch
        {
            HandTutorialAnimations.DragAnimation => Scratch,
            HandTutorialAnimations.PointAnimation or HandTutorialAnimations.PointMirrorAnimation => Point,
            _ => throw new ArgumentOutOfRangeException(nameof(animationType), animationType, null),
        };

        // The next step often points somewhere while the hand is still leaving the last one.
        this.StopTweens();
        (_target, _clipStart, _hiding) = (target, Stage.Time.Now, null);
        (Active, Opacity, Scale) = (true, 0, Vector2.One);
        // Mirrors the arm and not this node, whose scale Hide animates. Lift then leads to the
        // lower left.
        _arm.Scale = new Vector2(animationType == HandTutorialAnimations.PointMirrorAnimation ? -1 : 1, 1);
        this.FadeTo(1, ShowSeconds);
        Act();
    }

    public void Hide()
    {
        // A second call during the fade changes nothing; Show clears the field so that the hand
        // can be hidden again.
        if (Active && _hiding is null)
        {
            this.ScaleTo(0.6f, HideSeconds, Ease.InBack);
            _hiding = this.FadeTo(0, HideSeconds).Then(() => Active = false);
        }
    }

    protected override void OnEnabled() => WhileActive.EveryFrame(Act);

    private void Act()
    {
        // If the target is gone or inactive, the hand plays on at its last place.
        if (_target is { ActiveInTree: true })
        {
            WorldPosition = _target.WorldBounds.Centre;
        }

        // Three seconds after the start, 3 / 1.2 is 2.5, which leaves beat 0.5: the finger
        // touches.
        _clip?.Invoke((float)((Stage.Time.Now - _clipStart) / BeatSeconds % 1));
    }

    private void Point(float beat)
    {
        // Stays 0 until the touch, which keeps the ripple at scale 0 and so unseen, then runs to
        // 1. At beat 0.75 it is 0.5, lifted is 0.5 and the ripple's opacity 0.4. Both ends of the
        // beat have lifted at 1, so the loop does not jump.
        var sinceTouch = Math.Max(beat - TouchDown, 0) / (1 - TouchDown);
        var lifted = beat < TouchDown ? 1 - Ease.InBack.At(beat / TouchDown) : Ease.InOutSine.At(sinceTouch);
        (_hand.AnchoredPosition, _hand.Rotation) = (Lift * lifted, 14 - 8 * lifted);
        _hand.Scale = new Vector2(float.Lerp(0.9f, 1.05f, lifted));
        _ripple.Scale = new Vector2(Ease.OutCubic.At(sinceTouch));
        _ripple.Opacity = 0.8f * (1 - sinceTouch);
    }

    private void Scratch(float beat)
    {
        // One full turn a beat: x goes 0, 130, 0, -130 at the quarters, while y is 26 in the
        // middle and 0 at either end.
        var (sin, cos) = float.SinCosPi(2 * beat);
        (_hand.AnchoredPosition, _hand.Rotation) = (new Vector2(sin, 0.2f * cos * cos) * RubReach, -RubTilt * cos);
        (_hand.Scale, _ripple.Opacity) = (Vector2.One, 0);
    }
}
