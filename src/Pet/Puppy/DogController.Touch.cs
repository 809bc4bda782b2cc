using Plumfeld.Data.Pet;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Input;

namespace Plumfeld.Pet.Puppy;

// The child's first finger on the puppy: a short touch tickles it, a stroke rubs its belly.
public sealed partial class DogController
{
    private const float TapThreshold = 0.3f;
    private const float StrokePixels = 10;
    private const float RubPauseSeconds = 1;

    // Times and places are sums of floats: a touch that is exactly at a limit must not fall beyond it.
    private const float Tolerance = 0.001f;

    private Lifetime? _pendingRubEnd;
    private double _touchStartTime = double.NegativeInfinity;
    private Vector2 _touchStartPosition;

    private bool IsPetting => _currentAnimationType == PetAnimationsEnum.Belly && !_act.IsOver;

    private bool IsTouchShort => stage.Time.Now - _touchStartTime <= TapThreshold + Tolerance;

    private void FollowTouch()
    {
        if (stage.Pointers.Touches is not [var touch, ..] || !IsOnPuppy(touch))
        {
            StopPetting();
            return;
        }

        switch (touch.Phase)
        {
            case TouchPhase.Began when _currentAnimationType == PetAnimationsEnum.Idle:
                (_touchStartTime, _touchStartPosition) = (stage.Time.Now, touch.Position);
                break;
            case TouchPhase.Moved when IsPetting:
                _pendingRubEnd?.End();
                break;
            case TouchPhase.Moved when !IsTouchShort || HasTravelled(touch):
                Belly();
                break;
            case TouchPhase.Ended when IsTouchShort && _currentAnimationType == PetAnimationsEnum.Idle:
                TouchAction();
                break;
        }
    }

    // The scene's root catches what no control, panel, popup or mess does. While the tutorial asks for a stroke,
    // the stroke reaches the puppy through the tutorial's tooltip and hand.
    private bool IsOnPuppy(Touch touch) =>
        !stage.Pointers.IsLocked
        && puppy.Figure.IsHit(touch.Position)
        && (tutorial.CheckSkipPointerOverUi() || stage.Canvas.NodeAt(touch.Position) == scene.Root);

    private bool HasTravelled(Touch touch) =>
        Vector2.Distance(touch.Position, _touchStartPosition) * stage.Canvas.PixelsPerUnit > StrokePixels + Tolerance;

    private void TouchAction() => Act(PetAnimationsEnum.Idle, async () =>
    {
        puppy.PlayStars(_clips.TouchStarsAnimation.Animation);
        await Play(_clips.TouchAnimation);
        Idle();
    });

    private void Belly()
    {
        signals.Fire<TutorialActionScratchStartSignal>();
        if (_currentAnimationType is not (PetAnimationsEnum.Idle or PetAnimationsEnum.Belly))
        {
            return;
        }

        Act(PetAnimationsEnum.Belly, async () =>
        {
            SetBusyState(true);
            await Play(_clips.BellyRubAnimationStart);
            Loop(_clips.BellyRubAnimationLoop);
        });
    }

    /// <summary>Ends a rub after a pause, unless the finger comes back.</summary>
    private void StopPetting()
    {
        if (IsPetting && _pendingRubEnd is null or { IsOver: true })
        {
            (_pendingRubEnd = _act.Begin()).Run(async () =>
            {
                await Wait.Seconds(RubPauseSeconds);
                signals.Fire<TutorialActionScratchEndSignal>();
                Act(PetAnimationsEnum.BellyEnd, async () =>
                {
                    await Play(_clips.BellyRubAnimationEnd);
                    Idle();
                });
            });
        }
    }
}
