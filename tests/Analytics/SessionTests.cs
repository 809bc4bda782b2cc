/*
 * Follows the start of a session through the lines that analytics hears and the values left in the
 * preferences. Every run in a test opens the same temporary folder, so a second AnalyticsRun acts
 * as a later start of the same install. Start wraps one such run at a given time and hands back
 * what was heard. The clock is set before the session starts, because the cohort and the retention
 * day are worked out from it.
 */
using Plumfeld.Core.Storage;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Analytics;

public sealed class SessionTests : IDisposable
{
    private const string CohortKey = "@QV_ANALYTICS/COHORT_DATE";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_first_start_reports_a_cohort_of_the_local_date_and_stores_its_instant()
    {
        using var run = new AnalyticsRun(_folder.Path);
        // 23:00 UTC is 02:00 on 3 January three hours to the east, so the cohort day is 3. That
        // Sunday still belongs to ISO week 53, although the year reported is 2027.
        run.Test.Host.Clock.UtcNow = new DateTime(2027, 1, 2, 23, 0, 0, DateTimeKind.Utc);
        run.Test.Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), null, null);
        string[] cohort =
        [
            "cohort_day=3", "cohort_week=53", "cohort_month=1", "cohort_year=2027", "cohort_date='2027-01-03'",
            "session_number='1'", "retention_day='0'",
        ];

        run.StartSession();

        // The cohort values are heard twice, first joined to the first-session event and then one
        // by one.
        Assert.Equal(
            [
                "session_number=1",
                $"session/first {string.Join(' ', cohort)}",
                .. cohort,
                "session/started session_number='1' retention_day='0'",
            ],
            run.Heard);
        // These are the Unix milliseconds of 23:00 UTC on 2 January: the stored value is the
        // instant, not the local date.
        Assert.Equal("1798930800000", PlayerPrefsWrapper.GetString(CohortKey));
        Assert.Equal(1, PlayerPrefsWrapper.GetInt("@QV_ANALYTICS/SESSION_NUMBER"));
    }

    /// <summary>
    /// Counted from noon, 11 hours later is still the same day, while 13 hours later is past
    /// midnight and counts as 1. A clock set back by 13 hours gives -1 rather than 0.
    /// </summary>
    [Theory]
    [InlineData(11, 0)]
    [InlineData(13, 1)]
    [InlineData(24 * 30, 30)]
    [InlineData(-13, -1)]
    public void A_later_start_counts_the_calendar_days_since_the_first(int hoursLater, int days)
    {
        Start(TestStage.Noon);

        Assert.Equal(
            ["session_number=2", $"session/started session_number='2' retention_day='{days}'"],
            Start(TestStage.Noon.AddHours(hoursLater)));
    }

    /// <summary>
    /// The last value parses as a 64-bit number but lies far beyond any date that DateTime can
    /// hold.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("last spring")]
    [InlineData("9000000000000000000")]
    public void An_unreadable_cohort_date_starts_a_new_cohort_without_a_second_first_session(string stored)
    {
        using (var first = new AnalyticsRun(_folder.Path))
        {
            first.StartSession();
            PlayerPrefsWrapper.SetString(CohortKey, stored);
        }

        var heard = Start(TestStage.Noon.AddDays(5));

        Assert.Contains("cohort_date='2026-03-15'", heard);
        // Only event names contain a slash, so the filter drops the property lines. The session
        // number goes on to 2, and for that reason no session/first is sent.
        Assert.Equal(["session/started session_number='2' retention_day='0'"], heard.Where(line => line.Contains('/')));
        // Day 7 is two days after the new cohort of day 5, which shows that the replacement was
        // stored.
        Assert.Contains("session/started session_number='3' retention_day='2'", Start(TestStage.Noon.AddDays(7)));
    }

    [Fact]
    public void Start_up_logs_a_step_that_fails_and_goes_on()
    {
        using var run = new AnalyticsRun(dataFolder: null);

        run.Bootstrap();

        Assert.NotEmpty(run.Test.Errors);
        Assert.Equal("Orvanel Manager initialized", run.Test.Log[^1].Message);
    }

    /// <summary>
    /// The run is disposed on return, so the next start reads what this one left in the folder.
    /// </summary>
    private List<string> Start(DateTime utcNow)
    {
        using var run = new AnalyticsRun(_folder.Path);
        run.Test.Host.Clock.UtcNow = utcNow;
        run.StartSession();
        Assert.Empty(run.Test.Errors);
        return run.Heard;
    }
}
