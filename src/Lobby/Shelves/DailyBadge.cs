using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Lobby.Shelves;

/// <summary>The golden ribbon of the book of the day, with the time left until the next one at midnight.</summary>
public sealed class DailyBadge : Node
{
    private static readonly TextStyle TimeStyle = new(Theme.HeadingFont, 36, SKColors.White) { Wraps = false };

    public DailyBadge() => this.Named("Daily").Sized(234, 75).With(
        new Image("lobby-ribbon").Fill(),
        Timer.Fill(44, 6, 44, 24));

    public TimerView Timer { get; } = new(TimeStyle) { Name = "Countdown" };

    /// <summary>Counts down to the start of the next day where the child lives.</summary>
    public void CountToMidnight()
    {
        // The instant of midnight, not the hours on the wall: a day the clocks change is an hour short or long.
        var clock = Stage.Host.Clock;
        var midnight = TimeZoneInfo.ConvertTimeToUtc(clock.Now.Date.AddDays(1), clock.Zone);
        Timer.InitTimer(midnight, DateFormatView.HouseClear, TimerView.NoWarning);
    }

    // A countdown only runs while it shows, so it starts again whenever the badge comes back.
    protected override void OnEnabled() => WhileActive.Run(async () =>
    {
        await Wait.EndOfFrame();
        CountToMidnight();
    });
}
