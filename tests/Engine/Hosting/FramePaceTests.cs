/*
 * Checks how long the main loop is told to rest between frames: briefly while something moves or
 * is touched, longer on a still screen, and longest while paused.
 */
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Engine.Hosting;

public sealed class FramePaceTests
{
    private static readonly TimeSpan Full = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan Still = TimeSpan.FromSeconds(1.0 / FramePace.StillFramesPerSecond);
    private static readonly TimeSpan Background = TimeSpan.FromSeconds(1.0 / FramePace.BackgroundFramesPerSecond);

    // A still screen that ran at the display's rate kept a core busy drawing nothing.
    [Fact]
    public void The_frames_slow_down_on_a_still_screen_and_come_back_for_motion_a_touch_or_an_event()
    {
        using var test = new TestStage();
        test.Host.Display.FramesPerSecond = 60;
        var pace = new FramePace();
        var dot = test.Show(new Node().Sized(100));

        TimeSpan Frames(float seconds)
        {
            var rest = TimeSpan.Zero;
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                test.Step();
                // Follow is asked after the step but before the draw, while the changes of that
                // step still wait for the renderer.
                rest = pace.Follow(test.Stage, Full);
                test.Stage.Renderer.Draw();
            }

            return rest;
        }

        Assert.Equal(Full, Frames(0.05f));
        // Tuple members are evaluated from left to right, so the frames run before WakesForEvents
        // is read.
        Assert.Equal((Still, true), (Frames(0.1f), pace.WakesForEvents));

        _ = dot.ScaleTo(2, 1, Ease.Linear);
        Assert.Equal((Full, false), (Frames(0.9f), pace.WakesForEvents));
        // The scaling ends 0.1 seconds into this stretch, which leaves 0.2 seconds for the pace to
        // drop.
        Assert.Equal(Still, Frames(0.3f));

        test.Down();
        // A finger that rests without moving still keeps the full rate.
        Assert.Equal(Full, Frames(1));
        test.Up();
        Assert.Equal(Still, Frames(0.2f));

        pace.Wake();
        Assert.Equal(Full, Frames(1f / 60));

        test.Stage.SetPaused(true);
        Assert.Equal((Background, true), (Frames(1f / 60), pace.WakesForEvents));
    }
}
