namespace Plumfeld.Engine.Hosting;

/// <summary>The calendar date and time. Unlike game time, it goes on while the app is paused or closed.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }

    /// <summary>What the clock on the wall reads. It carries no kind, so nothing can convert it by accident.</summary>
    DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Unspecified);
}
