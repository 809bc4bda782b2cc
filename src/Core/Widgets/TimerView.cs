/*
 * Counts down to a stored finish time. InitTimer ends any earlier countdown and starts CountDown,
 * which reads the clock afresh about once a second, updates the warning and writes the text. At
 * zero, InvokeCallback ends the countdown and raises StopTimer.
 */
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Core.Widgets;

/// <summary>A countdown to a moment in UTC, which can turn red and pulse when little time is left.</summary>
public sealed class TimerView : Row
{
    public const int NoWarning = -1;

    private const string HousTimeClearFormat = @"hh\:mm\:ss";
    private const string DayTimeClearFormat = @"d\:hh\:mm";
    private const string HousTimeFormat = @"hh\h\:mm\m\:ss\s";
    private const string DayTimeFormat = @"d\d\:hh\h\:mm\m";
    private const string HousMinutesTimeFormat = @"hh\h\:mm\m";
    private const string HousMinutesTimeClearFormat = @"hh\:mm";
    private const string SecondsClearFormat = @"mm\:ss";

    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 1;
    private const float CalmingSeconds = 0.5f;

    private readonly TextStyle _style;
    private DateTime _dateTime;
    private string _timeFormat = HousTimeClearFormat;
    private int _timeWarning = NoWarning;
    private Lifetime? _countdown;
    /// <summary>
    /// Also serves as the flag for the warning: it is set exactly while the warning shows.
    /// </summary>
    private Tween? _tweenWarning;

    public TimerView(TextStyle? style = null) => Add(TimerText = new Label(_style = style ?? Theme.Number));

    /// <summary>The countdown reached zero, or was ended early by <see cref="InvokeCallback"/>.</summary>
    public event Action? StopTimer;

    public Label TimerText { get; }

    public bool IsCounting => _countdown is { IsOver: false };

    public SKColor TimerTextColorWarning { get; init; } = SKColors.Red;

    /// <summary>
    /// Read from the clock each time, so late waits do not add up. Negative once the moment has
    /// passed.
    /// </summary>
    private TimeSpan Remaining => _dateTime - Stage.Host.Clock.UtcNow;

    /// <param name="timeWarning">The warning shows when at most this many hours are left.</param>
    public void InitTimer(DateTime finishTime, DateFormatView dateFormat, int timeWarning)
    {
        (_dateTime, _timeFormat, _timeWarning) = (finishTime, PatternOf(dateFormat), timeWarning);
        // Without this, two loops would write to the same label. A view that is not active only
        // stores the values, and a moment already past shows zero without raising StopTimer.
        _countdown?.End();
        if (ActiveInTree && Remaining > TimeSpan.Zero)
        {
            (_countdown = WhileActive.Begin()).Run(CountDown);
        }
        else if (ActiveInTree)
        {
            Write(TimeSpan.Zero);
        }
    }

    /// <summary>
    /// Keeps the warning limit of the previous call.
    /// </summary>
    public void InitTimer(TimeSpan duration, DateFormatView dateFormat) =>
        InitTimer(Stage.Host.Clock.UtcNow + duration, dateFormat, _timeWarning);

    /// <summary>
    /// Changes only the pattern and the text; the finish time and a running countdown stay as they
    /// are.
    /// </summary>
    public void SetTimerDefaultValue(DateFormatView dateFormat)
    {
        _timeFormat = PatternOf(dateFormat);
        Write(TimeSpan.Zero);
    }

    /// <summary>Ends a running countdown as if it had run out.</summary>
    public void InvokeCallback()
    {
        if (IsCounting)
        {
            // Ended first: a listener may start the next countdown.
            _countdown!.End();
            StopTimer?.Invoke();
        }
    }

    /// <summary>
    /// An unknown format throws before InitTimer has stored anything or ended the old countdown.
    /// </summary>
    private static string PatternOf(DateFormatView format) => format switch
    {
        DateFormatView.HouseClear => HousTimeClearFormat,
        DateFormatView.DayClear => DayTimeClearFormat,
        DateFormatView.HouseLetter => HousTimeFormat,
        DateFormatView.DayLetter => DayTimeFormat,
        DateFormatView.HouseMinutesLetter => HousMinutesTimeFormat,
        DateFormatView.HouseMinutesClear => HousMinutesTimeClearFormat,
        DateFormatView.SecondsClear => SecondsClearFormat,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, null),
    };

    private async Task CountDown()
    {
        for (var left = Remaining; left > TimeSpan.Zero; left = Remaining)
        {
            SetWarning(_timeWarning != NoWarning && left.TotalHours <= _timeWarning);
            // A pattern without seconds counts a begun minute as whole: 2 min 10 s shows as 3
            // minutes, and the last 59 s as 1 rather than 0.
            var roundsUp = !_timeFormat.Contains("ss") && left.Seconds > 0;
            Write(roundsUp ? left + TimeSpan.FromMinutes(1) : left);
            await Wait.Seconds(1);
        }

        // The label is settled before the callback, since a listener may start a new countdown
        // that writes to it.
        SetWarning(false);
        Write(TimeSpan.Zero);
        InvokeCallback();
    }

    private void SetWarning(bool shows)
    {
        // CountDown calls this every second; without the check the pulse would start over each
        // time.
        if (shows == _tweenWarning is not null)
        {
            return;
        }

        // Stopped first, so that the pulse does not work against the scaling back to 1.
        _tweenWarning?.Stop();
        _tweenWarning = shows ? TimerText.ScaleTo(PulseScale, PulseSeconds, Ease.InOutQuad).BackAndForth() : null;
        TimerText.Style = shows ? _style with { Colour = TimerTextColorWarning } : _style;
        if (!shows)
        {
            TimerText.ScaleTo(1, CalmingSeconds);
        }
    }

    private void Write(TimeSpan time) => TimerText.Text = time.ToString(_timeFormat);
}
