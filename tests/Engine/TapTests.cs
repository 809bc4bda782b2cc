/*
 * Checks which presses become taps, and what the mouse hovers over. Touches go in through the
 * TestStage's Down, Move, Up and Fling or straight into Pointers; a Button's Tapped counts what
 * comes of them. Where a test reports to Pointers itself, it steps the stage before reading the
 * outcome.
 */
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Engine;

public sealed class TapTests
{
    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("wander", 1)]
    [InlineData("second finger", 1)]
    [InlineData("slide off", 0)]
    [InlineData("lock", 0)]
    [InlineData("pause", 0)]
    [InlineData("destroy", 0)]
    [InlineData("hide", 0)]
    [InlineData("switch off", 0)]
    [InlineData("cover", 0)]
    public void A_press_is_one_tap_unless_something_takes_it_away(string meanwhile, int expected)
    {
        using var test = new TestStage();
        var taps = 0;
        var button = test.Show(new Button { Tapped = () => taps++ }.Sized(200));
        // The button reaches 100 to each side: 80 is still on it, 150 is not.
        var x = meanwhile switch { "wander" => 80, "slide off" => 150, _ => 0 };
        test.Down();
        Assert.True(button.IsPressed);

        test.Move(x, 0);
        // Locked and let go again at once, as is the pause below: even so short a lock has to end
        // the press.
        test.Stage.Pointers.IsLocked = meanwhile == "lock";
        test.Stage.Pointers.IsLocked = false;
        test.Stage.SetPaused(meanwhile == "pause");
        test.Stage.SetPaused(false);
        (button.Active, button.Interactable) = (meanwhile != "hide", meanwhile != "switch off");
        // Shown over the button in all cases, but in the way only when it catches taps.
        test.Show(new Node { CatchesTaps = meanwhile == "cover" }.Fill());
        if (meanwhile == "destroy")
        {
            button.Destroy();
        }
        else if (meanwhile == "second finger")
        {
            test.Down(finger: 1);
            test.Up(finger: 1);
        }

        test.Up(x);
        test.Step();

        Assert.Equal(expected, taps);
        Assert.True(button.IsDestroyed || !button.IsPressed);
        Assert.Empty(test.Stage.Pointers.Touches);
        Assert.Empty(test.Errors);
    }

    [Fact]
    public void Taps_within_one_frame_all_count_and_each_is_seen_to_begin_and_end()
    {
        using var test = new TestStage();
        var (taps, seen) = (0, new List<TouchPhase>());
        test.Show(new Button { Tapped = () => taps++ }.Sized(200));
        test.Stage.Lifetime.EveryFrame(() => seen.AddRange(test.Stage.Pointers.Touches.Select(touch => touch.Phase)));
        List<TouchPhase> phases = [TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended];

        // All four reports come before the first step; five steps leave room to see them one per
        // frame.
        phases.ForEach(phase => test.Stage.Pointers.Report(0, phase, test.Pixel()));
        test.Step(5);

        Assert.Equal(2, taps);
        Assert.Equal(phases, seen);
    }

    [Fact]
    public void A_drop_that_locks_the_input_is_no_tap()
    {
        using var test = new TestStage();
        var taps = 0;
        // The piece is 400 wide and follows the finger, so the release after 100 lands on it: a
        // missed button is not why no tap counts.
        test.Show(new Piece { Tapped = () => taps++ }.Sized(400));

        test.Fling(100, 0);

        Assert.Equal((true, 0), (test.Stage.Pointers.IsLocked, taps));
    }

    [Fact]
    public void The_mouse_hovers_over_what_it_would_tap_without_a_press_and_over_nothing_while_away_or_locked()
    {
        using var test = new TestStage();
        var button = test.Show(new Button().Sized(200));
        // The label covers the middle 50 of the button, so 0,0 finds the label and 80,0 the
        // button.
        var label = new Node { CatchesTaps = true }.Sized(50);
        button.Add(label);

        test.Stage.Pointers.ReportHover(test.Pixel());
        test.Step();
        var overLabel = test.Stage.Pointers.Hovered;
        test.Stage.Pointers.ReportHover(test.Pixel(80, 0));
        test.Step();
        var overButton = test.Stage.Pointers.Hovered;
        test.Stage.Pointers.IsLocked = true;
        test.Step();
        var whileLocked = test.Stage.Pointers.Hovered;
        // Unlocked again first, so that the last null comes from the mouse being away, not from
        // the lock.
        test.Stage.Pointers.IsLocked = false;
        test.Stage.Pointers.ReportHover(null);
        test.Step();

        Assert.Equal([label, button, null, null], [overLabel, overButton, whileLocked, test.Stage.Pointers.Hovered]);
    }

    private sealed class Piece : Button, IDragTarget
    {
        public bool OnBeginDrag(Touch touch) => true;

        public void OnDrag(Touch touch) => WorldPosition = touch.Position;

        /// <summary>
        /// Sets the lock that the test reads as proof that the drag was taken up and ended.
        /// </summary>
        public void OnEndDrag(Touch touch) => Stage.Pointers.IsLocked = true;
    }
}
