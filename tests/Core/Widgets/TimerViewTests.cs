/*
 * Checks how a TimerView writes the time left, how often it raises StopTimer and how its warning
 * comes and goes. The constructor shows one timer on a test stage and counts its StopTimer events
 * in _stops; the tests then start it with InitTimer and move time on with Wait.
 */
using Plumfeld.Core.Widgets;
using SkiaSharp;

namespace Plumfeld.Tests.Core.Widgets;

public sealed class TimerViewTests : IDisposable
{
    private readonly TestStage _app = new();
    private readonly TimerView _timer;
    private int _stops;

    public TimerViewTests()
    {
        _timer = _app.Show(new TimerView());
        _timer.StopTimer += () => _stops++;
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Patterns that end in minutes count a started minute as a whole one: 3 minutes 4 seconds give
    /// 04, while exactly 02:03:00 stays 02:03. Larger units missing from a pattern are dropped, not
    /// carried over, so a day is not added as 24 hours. Time below zero reads as zero.
    /// </summary>
    [Theory]
    [InlineData(DateFormatView.HouseClear, "1.02:03:04", "02:03:04")]
    [InlineData(DateFormatView.DayClear, "1.02:03:04", "1:02:04")]
    [InlineData(DateFormatView.HouseLetter, "1.02:03:04", "02h:03m:04s")]
    [InlineData(DateFormatView.DayLetter, "1.02:03:04", "1d:02h:04m")]
    [InlineData(DateFormatView.HouseMinutesLetter, "1.02:03:04", "02h:04m")]
    [InlineData(DateFormatView.HouseMinutesClear, "02:03:00", "02:03")]
    [InlineData(DateFormatView.SecondsClear, "1.02:03:04", "03:04")]
    [InlineData(DateFormatView.SecondsClear, "-00:00:05", "00:00")]
    public void The_time_left_is_written_in_its_pattern(DateFormatView format, string left, string text)
    {
        _timer.InitTimer(TimeSpan.Parse(left), format);

        // The zero also shows that starting a timer, even one already past its end, does not raise
        // StopTimer at once.
        Assert.Equal((text, 0), (_timer.TimerText.Text, _stops));
    }

    [Theory]
    [InlineData("runs out", 1)]
    [InlineData("is ended early", 1)]
    [InlineData("is restarted", 1)]
    [InlineData("is hidden", 0)]
    public void A_countdown_stops_once_at_most(string how, int stops)
    {
        _timer.InitTimer(TimeSpan.FromSeconds(3), DateFormatView.SecondsClear);
        _app.Wait(1);
        switch (how)
        {
            case "is ended early":
                _timer.InvokeCallback();
                break;
            case "is restarted":
                _timer.InitTimer(TimeSpan.FromSeconds(4), DateFormatView.SecondsClear);
                break;
            case "is hidden":
                _timer.Active = false;
                break;
        }

        // Six seconds outlast even the restarted countdown of four. The extra InvokeCallback must
        // add nothing, neither after a stop that was already reported nor on a hidden timer.
        _app.Wait(6);
        _timer.InvokeCallback();

        Assert.Equal(stops, _stops);
    }

    [Fact]
    public void The_warning_pulses_in_red_until_there_is_time_again()
    {
        _timer.InitTimer(TestStage.Noon.AddMinutes(50), DateFormatView.HouseClear, timeWarning: 1);
        _app.Wait(1);
        Assert.Equal((SKColors.Red, 1.2f), (_timer.TimerText.Style.Colour, MathF.Round(_timer.TimerText.Scale.X, 2)));

        // Starting again on the same view has to undo the red and the pulse, as the text node is
        // kept.
        _timer.InitTimer(TimeSpan.FromHours(2), DateFormatView.HouseClear);
        _app.Wait(1.5f);
        Assert.Equal((Theme.Ink, Vector2.One), (_timer.TimerText.Style.Colour, _timer.TimerText.Scale));
    }
}
