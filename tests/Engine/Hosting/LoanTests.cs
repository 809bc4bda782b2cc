/*
 * Lends the window of one stage to a guest stage in the middle of a press, and checks that the
 * first stage starts afresh when it gets the window back.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Plumfeld.Engine;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Engine.Hosting;

public sealed class LoanTests
{
    // The button held when the window went never hears its release, which the other stage had; the mouse moved there.
    [Fact]
    public void A_stage_that_has_the_window_back_holds_no_press_and_no_hover_from_before_and_answers_the_next_click()
    {
        using var test = new TestStage();
        var (heldTaps, nextTaps) = (0, 0);
        var held = test.Show(new Button { Tapped = () => heldTaps++ }.Sized(200).At(Anchor.Centre, -300, 0));
        test.Show(new Button { Tapped = () => nextTaps++ }.Sized(200).At(Anchor.Centre, 300, 0));
        test.Stage.Pointers.ReportHover(test.Pixel(-300));
        test.Down(-300);

        using var guest = new Stage(test.Host, new ContentLocation(TestStage.ShippedContent, ""), NullLogger.Instance);
        test.Host.Lend(() => guest, _ => { });
        test.Step();
        // The release goes to the guest alone, so the test stage still has finger 0 down when the
        // guest closes.
        guest.Pointers.Report(0, TouchPhase.Ended, test.Pixel(-300));
        guest.Close();
        test.Step();

        Assert.Null(test.Host.Guest);
        test.Step();
        Assert.False(held.IsPressed);
        Assert.Null(test.Stage.Pointers.Hovered);
        // This uses finger 0 again. A press left over from before could swallow the tap or give it
        // to the held button; the expected counts rule out both.
        test.Tap(300);
        test.Step();
        Assert.Equal((0, 1), (heldTaps, nextTaps));
    }
}
