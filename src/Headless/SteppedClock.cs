using Plumfeld.Engine.Hosting;

namespace Plumfeld.Headless;

/// <summary>A wall clock that reads whatever it was set to.</summary>
public sealed class SteppedClock(DateTime utcNow) : IWallClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;
}
