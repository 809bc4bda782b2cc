/*
 * Checks the hearts that a sleeping pet earns while nobody watches. A test puts the pet to sleep
 * until a given time, notes when the room was left, lets time pass or restarts the app, and claims
 * the reward. Pay covers whole minutes that lie both after the noted moment and within the sleep.
 * The bar starts at 0, so its total times 100 is the number of hearts.
 */
using Plumfeld.Core.Device;
using Plumfeld.Core.Progress;

namespace Plumfeld.Tests.Core.Progress;

public sealed class SleepTests : IDisposable
{
    private readonly ProgressApp _app = new(new() { HappyBarProgress = 0 });

    private ProgressManager Progress => _app.Progress;

    /// <summary>
    /// Twenty of the 60 minutes pass before the room is left, so 500 away can pay only the
    /// remaining 40.
    /// </summary>
    [Theory]
    [InlineData(10.9, 10)]
    [InlineData(500, 40)]
    [InlineData(-500, 0)]
    public void Each_whole_minute_slept_while_away_earns_one_heart_once(double minutesAway, int hearts)
    {
        FallAsleep(60);
        _app.Pass(20);
        Progress.UpdatePetLastActivityDateTime();
        _app.QuitAndStart(minutesAway);
        Assert.Equal(hearts, HeartsOnReturn());

        _app.QuitAndStart();
        Assert.Equal(hearts, HeartsOnReturn());
    }

    [Fact]
    public void Seconds_left_over_count_towards_the_next_heart()
    {
        FallAsleep(60);
        Progress.UpdatePetLastActivityDateTime();
        _app.Pass(1.5);
        Assert.Equal(1, HeartsOnReturn());
        _app.Pass(0.5);
        Assert.Equal(2, HeartsOnReturn());
    }

    [Fact]
    public void A_quit_in_the_room_is_noted_although_the_room_hears_of_it_after_the_store()
    {
        _app.Test.Stage.Get<ApplicationPauseManager>().ApplicationPauseEvent +=
            _ => Progress.UpdatePetLastActivityDateTime();
        FallAsleep(30);
        WatchTheSleep(10);
        _app.QuitAndStart(minutesLater: 100);

        Assert.Equal(30, HeartsOnReturn());
    }

    [Fact]
    public void Minutes_that_the_open_room_paid_for_are_not_paid_again_after_a_kill()
    {
        Progress.UpdatePetLastActivityDateTime();
        FallAsleep(30);
        // The room pays 10 hearts itself, and this must move the noted moment on. The sleep then
        // has 20 minutes left to pay; counting from the first note would give 40 in all.
        WatchTheSleep(10);
        Progress.SaveProgress();
        _app.KillAndStart(minutesLater: 100);

        Assert.Equal(30, HeartsOnReturn());
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void Time_before_the_sleep_or_before_the_room_was_ever_left_earns_nothing(bool hasLeft, int hearts)
    {
        if (hasLeft)
        {
            Progress.UpdatePetLastActivityDateTime();
        }

        _app.Pass(1000);
        FallAsleep(5);
        Progress.SaveProgress();
        _app.KillAndStart(minutesLater: 100);

        Assert.Equal(hearts, HeartsOnReturn());
    }

    public void Dispose() => _app.Dispose();

    private void FallAsleep(int minutes) => Progress.AddSleepProgress(_app.Clock.UtcNow.AddMinutes(minutes), 1);

    private void WatchTheSleep(int minutes)
    {
        for (var minute = 0; minute < minutes; minute++)
        {
            _app.Pass(1);
            Progress.AddHappyBarProgress(1);
        }
    }

    private int HeartsOnReturn()
    {
        Progress.ConsumeSleepProgress();
        // Rounding removes float error, which a plain cast could turn into one heart too few.
        return (int)MathF.Round(Progress.GetTotalHappyBarProgress() * 100);
    }
}
