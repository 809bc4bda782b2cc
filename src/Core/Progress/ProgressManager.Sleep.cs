namespace Plumfeld.Core.Progress;

// Sleep runs on UTC. The record's last activity marks the moment up to which sleep has been paid for; it is saved
// together with the hearts, so however the app ends, no minute is paid twice.
public sealed partial class ProgressManager
{
    /// <param name="endsAt">UTC. The present moment ends a running sleep.</param>
    public void AddSleepProgress(DateTime endsAt, int productIndex)
    {
        SettleSleepUntilNow();
        (Record.SleepTimerDateTime, Record.SleepProductIndex) = (endsAt, productIndex);
    }

    /// <summary>When the current or last sleep ends, in UTC.</summary>
    public DateTime GetSleepDateTime() => Record.SleepTimerDateTime;

    public int GetSleepItemIndex() => Record.SleepProductIndex;

    /// <summary>Notes that the child leaves the pet room, or that the app pauses in it.</summary>
    public void UpdatePetLastActivityDateTime()
    {
        Record.LastPetGameActivityDateTime = clock.UtcNow;

        // The room hears of a pause or a quit only after the record has been saved for it.
        SaveProgress();
    }

    /// <summary>Pays a heart for each whole minute that the pet slept while the child was away.</summary>
    public void ConsumeSleepProgress()
    {
        var (paidUntil, end, now) = (Record.LastPetGameActivityDateTime, Record.SleepTimerDateTime, clock.UtcNow);
        if (paidUntil < end)
        {
            var minutes = Math.Max((int)((now < end ? now : end) - paidUntil).TotalMinutes, 0);
            Record.LastPetGameActivityDateTime = paidUntil.AddMinutes(minutes);
            AddHearts(minutes);
        }
    }

    /// <summary>After the clock was set back, leaves a sleep as much time as it had left, and a past one none.</summary>
    public void FollowClockSetBack()
    {
        var (paidUntil, end, now) = (Record.LastPetGameActivityDateTime, Record.SleepTimerDateTime, clock.UtcNow);
        if (paidUntil > now && paidUntil != DateTime.MaxValue && end > now)
        {
            Record.SleepTimerDateTime = end > paidUntil ? now + (end - paidUntil) : now;
            Record.LastPetGameActivityDateTime = now;
        }
    }

    // Never backwards: the mark lies in the far future until the child has left the room once.
    private void SettleSleepUntilNow()
    {
        if (Record.LastPetGameActivityDateTime < clock.UtcNow)
        {
            Record.LastPetGameActivityDateTime = clock.UtcNow;
        }
    }
}
