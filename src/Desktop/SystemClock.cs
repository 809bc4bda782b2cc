/*
 * Passes on the system's UTC time and local zone, keeping no state itself.
 */
using Plumfeld.Engine.Hosting;

namespace Plumfeld.Desktop;

/// <summary>The computer's own clock.</summary>
public sealed class SystemClock : IWallClock
{
    public DateTime UtcNow => TimeProvider.System.GetUtcNow().UtcDateTime;

    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}
