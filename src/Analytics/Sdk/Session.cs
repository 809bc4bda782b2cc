using System.Globalization;
using Plumfeld.Engine;
using Plumfeld.Engine.Hosting;

namespace Plumfeld.Analytics.Sdk;

/// <summary>Counts the app's starts, and the days since the first of them: the install's cohort.</summary>
public static class Session
{
    private const string SessionNumberKey = "SESSION_NUMBER";
    private const string CohortDateKey = "COHORT_DATE";

    private static Counters Current => Stage.Current.State<Counters>();

    private static IWallClock Clock => Stage.Current.Host.Clock;

    /// <summary>0 until the session has started.</summary>
    public static int GetSessionNumber() => Current.SessionNumber;

    /// <summary>Negative while the clock is set to before the cohort's date.</summary>
    public static int GetRetentionDay() => Current.RetentionDay;

    public static void Initialize()
    {
        var number = Storage.GetInt(SessionNumberKey) + 1;
        (Current.SessionNumber, Current.RetentionDay) = (number, 0);
        Analytics.SetUserProperty(Analytics.SessionNumber, number);

        if (number == 1)
        {
            var cohort = StartCohort();
            // The event stamps the map, and the stamps are meant to become properties too.
            Analytics.TrackEvent("session", "first", cohort);
            Analytics.SetUserPropertiesBulk(cohort);
        }
        else if (GetStoredCohortDate() is { } cohortDate)
        {
            Current.RetentionDay = (Clock.Now.Date - cohortDate.UtcDateTime.Date).Days;
        }
        else
        {
            // The date is lost, but the install is not new and must not be counted as a first session again.
            Analytics.SetUserPropertiesBulk(StartCohort());
        }

        Analytics.TrackEvent("session", "started");
        Storage.SetInt(SessionNumberKey, number);
    }

    public static int GetIso8601WeekOfYear(DateTime date) => ISOWeek.GetWeekOfYear(date);

    public static void SetStoredCohortDate(DateTimeOffset instant) =>
        Storage.SetString(CohortDateKey, instant.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));

    /// <summary>Null when none is stored, or what is stored is not an instant.</summary>
    public static DateTimeOffset? GetStoredCohortDate() =>
        long.TryParse(Storage.GetString(CohortDateKey), CultureInfo.InvariantCulture, out var milliseconds)
        && milliseconds >= DateTimeOffset.MinValue.ToUnixTimeMilliseconds()
        && milliseconds <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()
            ? DateTimeOffset.FromUnixTimeMilliseconds(milliseconds)
            : null;

    private static OrderedDictionary<string, object> StartCohort()
    {
        SetStoredCohortDate(Clock.UtcNow);
        var today = Clock.Now;
        return new()
        {
            ["cohort_day"] = today.DayOfYear,
            ["cohort_week"] = GetIso8601WeekOfYear(today),
            ["cohort_month"] = today.Month,
            ["cohort_year"] = today.Year,
            ["cohort_date"] = today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        };
    }

    private sealed class Counters
    {
        public int SessionNumber { get; set; }
        public int RetentionDay { get; set; }
    }
}
