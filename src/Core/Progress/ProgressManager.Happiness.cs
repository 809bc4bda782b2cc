namespace Plumfeld.Core.Progress;

// Happiness is counted in levels of the bar.
public sealed partial class ProgressManager
{
    private const float HeartsPerLevel = 100;
    private const float DecayPerHour = 0.05f;

    public event Action? HappyBarValueChangedEvent;

    public event Action? HappyBarLevelUpEvent;

    public float GetTotalHappyBarProgress() => Record.HappyBarProgress;

    /// <summary>What the bar shows. It trails the total while the bar is moving.</summary>
    public float GetCurrentHappyBarProgress() => Record.CurrentHappyBarProgress;

    public void UpdateCurrentHappyBarProgress(int level, float progress) =>
        Record.CurrentHappyBarProgress = level + progress;

    public int GetHappyBarLevel() => (int)Record.CurrentHappyBarProgress;

    public void OnHappyBarLevelUpEvent() => HappyBarLevelUpEvent?.Invoke();

    public void AddHappyBarProgress(int hearts)
    {
        // The open room pays a sleeping pet by the minute itself. A killed app must not be paid for those again.
        if (clock.UtcNow < Record.SleepTimerDateTime)
        {
            SettleSleepUntilNow();
        }

        AddHearts(hearts);
    }

    /// <summary>The decay that is due for the whole hours since the bar last changed.</summary>
    public float CheckDecreaseHappyBarProgress() =>
        Math.Max((int)(clock.Now - Record.HappyBarLastUpdateDateTime).TotalHours, 0) * DecayPerHour;

    /// <summary>Takes the value off, or else the decay that is due. A level once reached is never lost.</summary>
    public void DecreaseHappyBarProgress(float additionalValue = 0)
    {
        var loss = additionalValue > 0 ? additionalValue : CheckDecreaseHappyBarProgress();
        Record.HappyBarProgress = Math.Max(Tidy(Record.HappyBarProgress - loss), (int)Record.HappyBarProgress);
        HappyBarValueChangedEvent?.Invoke();
        Record.HappyBarLastUpdateDateTime = clock.Now;
    }

    /// <summary>Moves the whole levels out of the total, and answers how many there were.</summary>
    public int ConsumeLevel()
    {
        var levels = (int)Record.HappyBarProgress;
        if (levels <= 0)
        {
            return 0;
        }

        Record.HappyBarProgress -= levels;
        Record.HappyBarLevel += levels;
        Record.HappyBarLastUpdateDateTime = clock.Now;
        return levels;
    }

    // Summed as they come, twenty times five hearts would fall a hair short of the next level.
    private static float Tidy(float levels) => MathF.Round(levels, digits: 3);

    private void AddHearts(int hearts)
    {
        Record.HappyBarLastUpdateDateTime = clock.Now;
        Record.HappyBarProgress = Tidy(Record.HappyBarProgress + hearts / HeartsPerLevel);
        HappyBarValueChangedEvent?.Invoke();
    }
}
