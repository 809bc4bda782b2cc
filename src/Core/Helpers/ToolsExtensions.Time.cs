using Plumfeld.Engine;

namespace Plumfeld.Core.Helpers;

// Dates and times of day.
public static partial class ToolsExtensions
{
    private const int LastSilentHour = 9;
    private const int FirstSilentHour = 20;
    private const int DaysPerWeek = 7;

    /// <summary>Whole seconds since 1970, rounded down. A date not marked as UTC is the wall clock's.</summary>
    public static double ConvertToUnixTimestamp(this DateTime date)
    {
        var offset = date.Kind == DateTimeKind.Utc
            ? TimeSpan.Zero
            : Stage.Current.Host.Clock.Zone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified));
        var wholeSeconds = date.AddTicks(-(date.Ticks % TimeSpan.TicksPerSecond));
        return (wholeSeconds - DateTime.UnixEpoch - offset).TotalSeconds;
    }

    /// <summary>Whether the time lies in the quiet hours, from 20:00 to 09:59.</summary>
    public static bool Silence(this DateTime dateTime) => dateTime.Hour is <= LastSilentHour or >= FirstSilentHour;

    public static DateTime StartOfWeek(this DateTime dt, DayOfWeek startOfWeek) =>
        dt.Date.AddDays(-((dt.DayOfWeek - startOfWeek + DaysPerWeek) % DaysPerWeek));

    /// <summary>Both ends count. The window may cross midnight, and equal ends make it the whole day.</summary>
    public static bool IsBetweenTime(this DateTime time, TimeSpan startTime, TimeSpan endTime) => startTime < endTime
        ? time.TimeOfDay >= startTime && time.TimeOfDay <= endTime
        : time.TimeOfDay >= startTime || time.TimeOfDay <= endTime;
}
