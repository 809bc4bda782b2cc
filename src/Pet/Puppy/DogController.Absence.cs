namespace Plumfeld.Pet.Puppy;

// What the time that the child was away does to the puppy.
public sealed partial class DogController
{
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(30);

    private DateTime _lastSeen;

    /// <summary>Applies the decay, and then the hearts for sleep, of the time that the child was away.</summary>
    public void CheckProgressBar()
    {
        if (progress.CheckDecreaseHappyBarProgress() > 0)
        {
            progress.DecreaseHappyBarProgress();
        }

        progress.ConsumeSleepProgress();
    }

    private void OnPause(bool isPaused)
    {
        if (isPaused)
        {
            progress.UpdatePetLastActivityDateTime();
        }
        else
        {
            CatchUp();
        }
    }

    // A laptop's lid closes, or the clock is set, without the app being paused.
    private void WatchClock()
    {
        if ((clock.UtcNow - _lastSeen).Duration() > LongestFrame && !stage.IsPaused)
        {
            CatchUp();
        }

        _lastSeen = clock.UtcNow;
    }

    private void CatchUp()
    {
        _lastSeen = clock.UtcNow;
        progress.FollowClockSetBack();
        CheckProgressBar();
        if (sleepPopup.TimerView.IsCounting)
        {
            StartCountdown();
        }
    }
}
