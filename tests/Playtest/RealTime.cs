namespace Plumfeld.Playtesting;

/// <summary>Waits on the wall clock, for the commands that watch a real process, which runs on it.</summary>
internal static class RealTime
{
#pragma warning disable RS0030 // The app's own waits count game time; a process outside it runs on the wall clock.
    public static void Pause(TimeSpan time) => Thread.Sleep(time);
#pragma warning restore RS0030
}
