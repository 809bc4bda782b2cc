using System.Globalization;
using Plumfeld.Analytics.Advertising;
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Pet;
using Plumfeld.Engine.Flow;
using Plumfeld.Pet.Room;

namespace Plumfeld.Pet.Puppy;

// Sleep. Its end is kept in the player's record, so it goes on while the room is closed.
public sealed partial class DogController
{
    private const float SecondsPerHeart = 60;

    private static readonly TimeSpan ShortestCountdown = TimeSpan.FromSeconds(1);

    /// <summary>True as the puppy lies down, false as it gets up.</summary>
    public event Action<bool>? SleepStateChangedEvent;

    /// <summary>Goes straight to the sleep that the record holds.</summary>
    public void RestoreSleep() => Act(PetAnimationsEnum.Sleep, () =>
    {
        SetBusyState(true);
        SleepStateChangedEvent?.Invoke(true);
        puppy.Carpets.RestoreSleep(progress.GetSleepItemIndex());
        return SleepRoutine(fade: 0);
    });

    private void Sleep(BedsCategoryData bed) => Act(PetAnimationsEnum.Sleep, async () =>
    {
        SleepStateChangedEvent?.Invoke(true);
        progress.AddSleepProgress(clock.UtcNow.AddMinutes(bed.SleepDelay), bed.Index);

        // From here on the sleep is paid for, however the app ends.
        progress.UpdatePetLastActivityDateTime();
        var began = stage.Time.Now;
        puppy.Carpets.PlaySleepAnimation(bed.Index, FadeDuration);
        await Play(_clips.SleepAnimationStart);

        // The bed's minutes count from the moment the puppy lies down. A pause meanwhile has been slept already.
        progress.AddSleepProgress(progress.GetSleepDateTime().AddSeconds(stage.Time.Now - began), bed.Index);
        await SleepRoutine(FadeDuration);
    });

    private async Task SleepRoutine(float fade)
    {
        Loop(_clips.SleepAnimationLoop, fade);
        OpenSleepPopup();
        while (true)
        {
            await Wait.Seconds(SecondsPerHeart);
            progress.AddHappyBarProgress(1);
        }
    }

    private void OpenSleepPopup()
    {
        var text = stage.Localization.Translate("loc_pet_sleep_popup_text");
        sleepPopup.SetText(string.Format(CultureInfo.InvariantCulture, text, progress.GetPetName()));
        sleepPopup.SetStatusAds(true);
        sleepPopup.ShowPopup();
        StopListeningToSleepPopup();
        sleepPopup.TimerView.StopTimer += SleepEndAnimation;
        sleepPopup.CancelSleepTapEvent += WakeForCoins;
        sleepPopup.AdsSleepTapEvent += WakeForVideo;
        StartCountdown();
    }

    private void StartCountdown()
    {
        // A countdown to a moment that has passed would never run out, and the puppy never wake.
        var (end, soonest) = (progress.GetSleepDateTime(), clock.UtcNow + ShortestCountdown);
        sleepPopup.TimerView.InitTimer(end > soonest ? end : soonest, DateFormatView.HouseClear, TimerView.NoWarning);
    }

    private void LeaveSleepPopup(bool instant)
    {
        StopListeningToSleepPopup();
        sleepPopup.HidePopup(instant);
        SleepStateChangedEvent?.Invoke(false);
    }

    private void StopListeningToSleepPopup()
    {
        sleepPopup.TimerView.StopTimer -= SleepEndAnimation;
        sleepPopup.CancelSleepTapEvent -= WakeForCoins;
        sleepPopup.AdsSleepTapEvent -= WakeForVideo;
    }

    private void SleepEndAnimation() => Act(PetAnimationsEnum.Sleep, async () =>
    {
        LeaveSleepPopup(instant: false);
        await Play(_clips.SleepAnimationEnd);
        FinishCare();
    });

    private void WakeForCoins()
    {
        if (progress.SpendCoins(SleepPopupView.WakePrice))
        {
            WakeEarly();
        }
        else
        {
            coinsShop.ShowPopup();
        }
    }

    // Part of this sleep: should it run out during the film, the film's end changes nothing.
    private void WakeForVideo() => _act.Run(async () =>
    {
        if (await ads.ShowRewardedVideoAsync(AdPlacement.sleep_cancel) == ShowResult.Finished)
        {
            WakeEarly();
        }
    });

    private void WakeEarly()
    {
        sleepPopup.TimerView.InvokeCallback();
        progress.AddSleepProgress(clock.UtcNow, 0);
        progress.SaveProgress();
    }
}
