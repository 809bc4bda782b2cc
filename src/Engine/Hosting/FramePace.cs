namespace Plumfeld.Engine.Hosting;

/// <summary>
/// A host's frame rate: the display's while anything moves, is touched or is being worked on; a few frames a second
/// once the screen has stood still a while; fewer still in the background. Below the display's rate, the rest between
/// two frames ends early for an event, so a still screen answers a touch at once.
/// </summary>
public sealed class FramePace
{
    /// <summary>Motion stops for a moment between two steps of an animation or two words read aloud.</summary>
    public static readonly TimeSpan StillAfter = TimeSpan.FromSeconds(0.1);

    // More frames than game time's longest step allows for, so that waits and tweens keep time on a still screen.
    public const int StillFramesPerSecond = 12;

    public const int BackgroundFramesPerSecond = 4;

    private TimeSpan _still;

    /// <summary>Whether the rest after the current frame is long, and so ends early for an event.</summary>
    public bool WakesForEvents { get; private set; }

    /// <summary>
    /// Notes what the frame that has just run changed, before it is drawn, and answers how long a frame lasts now.
    /// </summary>
    public TimeSpan Follow(Stage stage, TimeSpan sinceLastFrame)
    {
        var moves = stage.Renderer.HasWork || stage.Workers.IsBusy || stage.Pointers.Touches.Count > 0;
        _still = moves ? TimeSpan.Zero : _still + sinceLastFrame;

        var full = stage.Host.Display.FramesPerSecond;
        var rate = stage.IsPaused ? BackgroundFramesPerSecond : _still >= StillAfter ? StillFramesPerSecond : full;
        WakesForEvents = rate < full;
        return TimeSpan.FromSeconds(1.0 / rate);
    }

    /// <summary>Says that the user or the system did something: the frames that follow run at the display's rate.</summary>
    public void Wake() => _still = TimeSpan.Zero;
}
