/*
 * Checks the clock helpers, first on plain DateTime values and then on a TestStage. The time stamp
 * test replaces the zone of the host's clock, so the machine's own zone does not matter. The delay
 * test drives game time through its scale and Wait, and logs each callback in a list to show order
 * and absence.
 */
using Plumfeld.Core.Helpers;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Core.Helpers;

public class TimeTests
{
    /// <summary>
    /// Equal ends take in the whole day, so noon lies inside 6 to 6. When the start is later than
    /// the end, as in 22 to 6, the window runs over midnight.
    /// </summary>
    [Theory]
    [InlineData(23, 22, 6, true)]
    [InlineData(6, 22, 6, true)]
    [InlineData(12, 22, 6, false)]
    [InlineData(12, 6, 6, true)]
    [InlineData(8, 8, 17, true)]
    [InlineData(17, 8, 17, true)]
    [InlineData(18, 8, 17, false)]
    public void A_window_includes_its_ends_and_may_cross_midnight(int hour, int start, int end, bool inside)
    {
        var time = TestStage.Noon.Date.AddHours(hour);
        Assert.Equal(inside, time.IsBetweenTime(TimeSpan.FromHours(start), TimeSpan.FromHours(end)));
    }

    /// <summary>
    /// Minute 59 tests the end of each hour: 9:59 is still silent and 19:59 is not, which leaves
    /// hours 10 to 19.
    /// </summary>
    [Fact]
    public void Silence_ends_at_ten_and_begins_at_eight_in_the_evening() => Assert.Equal(
        Enumerable.Range(10, 10),
        Enumerable.Range(0, 24).Where(hour => !new DateTime(2026, 3, 9, hour, 59, 0).Silence()));

    /// <summary>
    /// 9 March 2026 is a Monday and gives itself; the 15th is a Sunday and goes back six days.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(15)]
    public void A_week_starts_at_midnight_of_the_latest_start_day(int day) =>
        Assert.Equal(new DateTime(2026, 3, 9), new DateTime(2026, 3, day, 13, 0, 0).StartOfWeek(DayOfWeek.Monday));

    /// <summary>
    /// Rounding goes down, not towards zero, so -0.1 gives -1. Unspecified and Local times lose the
    /// zone's two hours: 7201.9 - 7200 = 1.9, which gives 1.
    /// </summary>
    [Theory]
    [InlineData(1.9, DateTimeKind.Utc, 1)]
    [InlineData(-0.1, DateTimeKind.Utc, -1)]
    [InlineData(7201.9, DateTimeKind.Unspecified, 1)]
    [InlineData(7201.9, DateTimeKind.Local, 1)]
    public void A_time_stamp_rounds_down_in_the_wall_clocks_zone(double seconds, DateTimeKind kind, double stamp)
    {
        using var app = new TestStage();
        app.Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);
        var date = DateTime.SpecifyKind(ConvertUtils.ConvertFromUnixTimestamp(seconds), kind);
        Assert.Equal(stamp, date.ConvertToUnixTimestamp());
    }

    [Fact]
    public void A_delayed_action_waits_in_game_time_and_ends_when_its_owner_is_hidden()
    {
        using var app = new TestStage();
        var (shown, hidden) = (app.Show(new Node()), app.Show(new Node()));
        var called = new List<string>();
        shown.StartWithDelay(0, () => called.Add("soon"));
        shown.StartWithDelay(1, () => called.Add("late"));
        hidden.StartWithDelay(1, () => called.Add("never"));
        // Hiding cancels the action for good; showing the node again does not revive it.
        hidden.Active = false;
        hidden.Active = true;
        Assert.Empty(called);

        // At scale 0 the one-second delay makes no progress, yet the zero delay still runs.
        app.Stage.Time.Scale = 0;
        app.Wait(2);
        Assert.Equal(["soon"], called);

        app.Stage.Time.Scale = 1;
        app.Wait(1);
        Assert.Equal(["soon", "late"], called);
    }
}
