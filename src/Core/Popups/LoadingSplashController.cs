using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Popups;

/// <summary>The screen between scenes: the puppy on its hill, the app's name, and a plum rolling along a bar.</summary>
public sealed class LoadingSplashController : Node
{
    private const float LeaveSeconds = 0.25f;
    private const float PlumTurns = 2;

    private readonly ProgressBar _loader = new ProgressBar(Theme.Reward).Named("Loader").Sized(800, 72);
    private readonly Image _plum = new Image(Art.Plum).Sized(140);
    private Tween? _fillTween;
    private Tween? _leaving;
    private long _framesShownBefore;

    public LoadingSplashController()
    {
        (Name, Active, CatchesTaps) = ("Splash", false, true);
        this.Fill().Add(new Backdrop(Art.Hill)
            .Put(new Logo(letterSize: 220), 1200, 280)
            .Put(new Mascot(scale: 0.74f), 1200, 1025)
            .Put(_loader.With(_plum), 1200, 1118));
    }

    /// <summary>False from the moment it is hidden, while the picture still melts away.</summary>
    public bool IsShown => Active && !IgnoresTaps;

    public float FillAmount => _loader.FillAmount;

    /// <summary>Fills the bar and stays up.</summary>
    public void ShowSplashScreen(Action? onComplete, float loadingTime)
    {
        _fillTween?.Stop();
        _fillTween = ShowAndFill(loadingTime).Then(onComplete);
    }

    /// <summary>Fills the bar, runs the callback and hides. Hiding it early does not stop this.</summary>
    public async Task ShowSplashScreenWithCallback(Action? callback, float loadingTime)
    {
        await ShowAndFill(loadingTime);
        Stage.Journal.Guard(() => callback?.Invoke());
        Leave();
    }

    public void HideSplashScreen()
    {
        _fillTween?.Stop();
        Leave();
    }

    private Tween ShowAndFill(float seconds)
    {
        _leaving?.Stop();
        (Opacity, IgnoresTaps, Active) = (1, false, true);
        _framesShownBefore = Stage.Renderer.FramesShown;
        Fill(0);
        return _loader.Animate(0, 1, seconds, Fill);
    }

    private void Fill(float amount)
    {
        _loader.FillAmount = amount;
        _plum.LocalPosition = _loader.Tip;
        _plum.Rotation = -360 * PlumTurns * amount;
    }

    private void Leave()
    {
        if (!IsShown)
        {
            return;
        }

        IgnoresTaps = true;

        // On a warm start the pet room is ready before the splash is first drawn: melting it away would only flash it.
        if (Stage.Renderer.FramesShown == _framesShownBefore)
        {
            Active = false;
        }
        else
        {
            _leaving = this.FadeTo(0, LeaveSeconds).Then(() => Active = false);
        }
    }
}
