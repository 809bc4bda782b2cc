using Plumfeld.Core.Audio;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Popups;

/// <summary>How a dialog comes and goes: at once, by a fade, or by sliding from one side.</summary>
public enum PopupShowAnimation
{
    None,
    Fade,
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>A dialog with an opening and a closing transition.</summary>
public class AnimatedPopupView : BasePopupView
{
    protected const float TransitionSeconds = 0.5f;

    private readonly PopupShowAnimation _animationType;
    private Tween? _transitionTween;

    public AnimatedPopupView(PopupShowAnimation animationType)
    {
        _animationType = animationType;
        Add(PopupTransform);
    }

    public event Action? PopupShowAnimationFinished;

    public event Action? PopupHideAnimationFinished;

    /// <summary>Holds the dialog itself, and slides with it.</summary>
    public Node PopupTransform { get; } = new Node().Fill();

    private Vector2 OffScreen => Stage.Canvas.Size * _animationType switch
    {
        PopupShowAnimation.Left => -Vector2.UnitX,
        PopupShowAnimation.Right => Vector2.UnitX,
        PopupShowAnimation.Top => Vector2.UnitY,
        PopupShowAnimation.Bottom => -Vector2.UnitY,
        _ => Vector2.Zero,
    };

    public override void Initialize()
    {
        base.Initialize();
        Active = _animationType != PopupShowAnimation.None;
        Opacity = _animationType == PopupShowAnimation.Fade ? 0 : 1;
        Shade.Opacity = OffScreen == Vector2.Zero ? 1 : 0;
        PopupTransform.AnchoredPosition = OffScreen;
    }

    /// <param name="instant">Ignored: the transition always plays.</param>
    public override void ShowPopup(bool instant) => Run(async () =>
    {
        // By the end of the frame the view has started, and so has taken its place for the transition.
        Active = true;
        await Wait.EndOfFrame();
        if (!IsClosing)
        {
            Active = true;
            Transition(showing: true, () => PopupShowAnimationFinished?.Invoke());
            SubscribeBackgroundButton();
        }
    });

    public override void Close()
    {
        Transition(showing: false, () =>
        {
            PopupHideAnimationFinished?.Invoke();
            OnPopupManagerRequestCloseEvent();
        });
        OnRequestCloseEvent();
    }

    private void Transition(bool showing, Action finished)
    {
        _transitionTween?.Stop();
        if (_animationType == PopupShowAnimation.None)
        {
            finished();
            return;
        }

        Stage.Effects.Play(showing ? Sounds.PopupOpen : Sounds.PopupClose);
        var end = showing ? 1 : 0;
        if (_animationType == PopupShowAnimation.Fade)
        {
            Opacity = 1 - end;
            _transitionTween = this.FadeTo(end, TransitionSeconds).Then(finished);
        }
        else
        {
            Shade.FadeTo(end, TransitionSeconds);
            _transitionTween = PopupTransform.MoveTo(showing ? Vector2.Zero : OffScreen, TransitionSeconds).Then(finished);
        }
    }
}
