/*
 * Checks how artworks become bitmaps: when one is painted, reused, let go or prepared ahead. A
 * Sketch shows a Swatch, which counts its paintings and can be held back by a task, so a test
 * decides when a picture is finished. Host.WaitsForWorkers picks between draws that wait for the
 * painting and draws that return without it.
 */
using System.Runtime.CompilerServices;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tests.Engine;

public sealed class RasterTests
{
    /// <summary>
    /// Bounds the polling below; it is used up only when a test is about to fail.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_picture_is_painted_once_for_all_its_copies_however_they_move_turn_fade_and_pulse()
    {
        using var test = new TestStage();
        var swatch = new Swatch(SKColors.Red);
        test.Show(new Sketch(swatch).Sized(300));
        var node = test.Show(new Sketch(swatch).Sized(300));
        node.MoveTo(new Vector2(333, 77), 1);
        node.RotateTo(200, 1);
        node.FadeTo(0.2f, 1);
        node.ScaleTo(1.2f, 0.5f).BackAndForth(legs: 2);

        // A second is 60 steps, so 70 frames outlast the one-second moves and the two half-second
        // legs of the pulse.
        for (var frame = 0; frame < 70; frame++)
        {
            test.Stage.Renderer.Draw();
            test.Step();
        }

        Assert.Equal((1, false), (swatch.Paintings, test.Stage.Renderer.HasWork));
    }

    [Fact]
    public void Beyond_the_budget_the_bitmaps_unused_for_longest_are_let_go()
    {
        using var test = new TestStage();
        var node = test.Show(new Sketch(new Swatch(SKColors.Red)).Fill());

        // 40 bitmaps of 3.4 MB come to 136, of which about 14 fit, so the first 20 must be gone
        // and the fifth from the end still kept.
        var shown = Enumerable.Range(0, 40).Select(_ => ShowAnother(test, node)).ToList();
        GC.Collect();

        // Each takes 3.4 MB of 48.
        Assert.All(shown[..20], swatch => Assert.False(swatch.IsAlive));
        node.Artwork = Assert.IsType<Swatch>(shown[^5].Target);
        test.Draw();
        Assert.Equal(1, ((Swatch)node.Artwork).Paintings);
    }

    [Fact]
    public void A_frame_is_held_for_its_picture_and_shown_although_that_has_changed_again()
    {
        using var test = new TestStage();
        test.Show(new Box(SKColors.White).Fill());
        test.Draw();
        test.Host.WaitsForWorkers = false;
        var (first, later) = (new TaskCompletionSource(), new TaskCompletionSource());
        var node = test.Show(new Sketch(new Swatch(SKColors.Red, first.Task)).Sized(100));
        test.Show(new Box(SKColors.Lime) { AnchoredPosition = new Vector2(300, 0) }.Sized(100));

        test.Stage.Renderer.Draw();
        // The lime box is not held up by any task, yet its place stays white too: the frame is
        // held back whole.
        Assert.Equal((SKColors.White, SKColors.White), (test.ColourAt(), test.ColourAt(300)));

        // The node wants blue before red is finished; blue's task stays open until red has been
        // seen, so the order is certain.
        node.Artwork = new Swatch(SKColors.Blue, later.Task);
        first.SetResult();
        var showedFirst = DrawUntil(SKColors.Red);
        later.SetResult();
        Assert.True(showedFirst && DrawUntil(SKColors.Blue));

        bool DrawUntil(SKColor colour) => SpinWait.SpinUntil(
            () =>
            {
                test.Stage.Renderer.Draw();
                return test.ColourAt() == colour;
            },
            Patience);
    }

    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(0.5f, 2)] // made first at its unscaled size, then at the size it rests at
    public void A_picture_made_ready_ahead_shows_in_the_first_frame_after_the_swap_and_is_not_painted_again(
        float scale, int paintings)
    {
        using var test = new TestStage();
        var (shown, coming) = (new Swatch(SKColors.Red), new Swatch(SKColors.Blue));
        var node = test.Show(new Sketch(shown) { Upcoming = coming, Scale = new Vector2(scale) }.Sized(300, 200));
        test.Draw();

        // Made ready on workers, which no frame waits for.
        Assert.True(SpinWait.SpinUntil(() => coming.Paintings == paintings, Patience));
        Assert.Equal(SKColors.Red, test.ColourAt());

        // With waiting off, blue can show in this one draw only if its bitmap is ready.
        test.Host.WaitsForWorkers = false;
        (node.Artwork, node.Upcoming) = (coming, null);
        test.Stage.Renderer.Draw();
        Assert.Equal(SKColors.Blue, test.ColourAt());

        // Whatever is still to be painted is waited for, so that a busy machine cannot hide a painting too many.
        test.Host.WaitsForWorkers = true;
        test.Draw();
        Assert.Equal(paintings, coming.Paintings);
    }

    /// <summary>
    /// Not inlined, so that no leftover local of the caller keeps a swatch alive through the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ShowAnother(TestStage test, Sketch node)
    {
        node.Artwork = new Swatch(SKColors.Blue);
        test.Draw();
        return new WeakReference(node.Artwork);
    }
}
