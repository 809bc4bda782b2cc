/*
 * Drives a tutorial overlay with simulated taps and frames, and checks which taps reach the scene
 * beneath it and how its highlight, hand and shade are drawn. The constructor puts a tap-catching
 * white box, a target button and the overlay, in that order, on the canvas of a fresh playtest.
 * Actions made by Note append a name to _taps, so its entries tell who answered and in what order.
 * Highlight shows the highlight and the hand on the target and lets a second pass before the test
 * goes on.
 */
using Plumfeld.Core.Tutorial;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Nodes;
using Plumfeld.Playtesting;
using SkiaSharp;

namespace Plumfeld.Tests.Core.Tutorial;

public sealed class TutorialOverlayTests : IDisposable
{
    private static readonly Vector2 Elsewhere = new(300, 900);

    private readonly Playtest _app = Playtest.FreshInstall();
    private readonly List<string> _taps = [];
    private readonly SceneTutorialOverlayController _overlay;
    private readonly Button _target;

    public TutorialOverlayTests()
    {
        // Anchored to the right, so a new display width moves the button and the resize test can
        // see whether highlight and hand follow it.
        _target = new Button { Tapped = Note("target") }.Sized(100, 40).At(Anchor.Right, -300);
        _overlay = new SceneTutorialOverlayController { Active = true };
        _app.Stage.Canvas.With(new Box(SKColors.White) { CatchesTaps = true }.Fill(), _target, _overlay);
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void An_armed_background_takes_one_tap_and_then_lets_the_scene_have_them()
    {
        _overlay.ShowTooltip("Hello");
        _overlay.SetBgTapAction(Note("background"));
        // Both taps land on the button's centre. The armed background takes the first and is then
        // spent, so only the second reaches the button.
        _app.Tap(_app.CentreOf(_target));
        _app.Tap(_app.CentreOf(_target));
        Assert.Equal(["background", "target"], _taps);
    }

    [Fact]
    public void A_highlight_answers_once_and_blocks_the_scene_until_it_is_allowed_again()
    {
        _overlay.ShowTooltip("Tap here");
        _overlay.SetHighlightTapAction(Note("highlight"));
        Highlight(HighlightForm.Circle);
        _app.Tap(Elsewhere);
        Assert.Empty(_taps);

        _app.Tap("Highlight");
        _app.Tap("Highlight");
        // Hiding the highlight does not free the scene: even a second later the tap on the target
        // is swallowed, until AllowRaycasts is called.
        _overlay.HideHighlightTooltip();
        _app.Wait(1);
        _app.Tap(_app.CentreOf(_target));
        Assert.Equal(["highlight"], _taps);

        _overlay.AllowRaycasts();
        _app.Tap(_app.CentreOf(_target));
        Assert.Equal(["highlight", "target"], _taps);
    }

    [Theory]
    [InlineData(HighlightForm.Circle, 200, 200)]
    [InlineData(HighlightForm.Rectangle, 120, 48)]
    public void Hole_and_hand_return_while_leaving_and_follow_a_resize(HighlightForm form, int width, int height)
    {
        Highlight(form);
        _overlay.HideHighlightTooltip();
        _overlay.HideTutorialHand();
        // Shown again with no wait after the two Hide calls, so the return has to win over a leave
        // that has only just begun.
        Highlight(form);
        _app.Host.Display.Size = new SKSizeI(2520, 1080);
        _app.Wait(0.1f);

        // The target is 100 by 40. The circle is twice its width, 200, and the rectangle is 1.2
        // times each side, 120 by 48.
        Assert.Equal(new Vector2(width, height), Vector2.Round(_app.Find("Highlight")!.WorldBounds.Size));
        var target = _app.CentreOf(_target);
        Assert.All(["Highlight", "Hand"], name => Assert.True(Vector2.Distance(_app.CentreOf(name), target) < 1));
        Assert.True(_app.Shows("Shade"));
    }

    [Fact]
    public void The_shade_is_even_and_without_seams_while_its_hole_grows()
    {
        _overlay.ShowHighlightTooltip(HighlightShadePosition.Full, HighlightForm.Circle, _target);
        for (var frame = 0; frame < 24; frame++)
        {
            _app.Step();
            using var picture = _app.Picture();
            using var pixels = SKBitmap.FromImage(picture);
            var centre = _app.CentreOf(_target);
            // Starts a little beyond the half width, plus three pixels, to skip the soft edge of
            // the hole. A hole 200 wide at one pixel per unit gives 200 * 0.53 + 3 = 109, so
            // distances 109 to 199 are compared.
            var rim = _app.Find("Highlight")!.WorldBounds.Width * 0.53f * _app.Stage.Canvas.PixelsPerUnit + 3;
            for (var away = (int)rim; away < 200; away++)
            {
                foreach (var (x, y) in new[] { (away, 0), (-away, 0), (0, away), (0, -away) })
                {
                    var shade = pixels.GetPixel((int)centre.X + x, (int)centre.Y + y).Green;
                    // The corner pixel is the reference for an even shade; a seam between shade
                    // pieces would show as a lighter or darker pixel on one of the four arms.
                    Assert.InRange(shade - pixels.GetPixel(0, 0).Green, -3, 3);
                }
            }
        }
    }

    [Fact]
    public void The_first_target_of_an_index_counts_and_an_unknown_index_fails()
    {
        _overlay.AddSceneTarget(1, _target);
        // The second target under index 1 is dropped without an error and does not replace the
        // first.
        _overlay.AddSceneTarget(1, _overlay);
        Assert.Same(_target, _overlay.GetTutorialTarget(1));
        Assert.Throws<KeyNotFoundException>(() => _overlay.GetTutorialTarget(2));
    }

    private Action Note(string tap) => () => _taps.Add(tap);

    private void Highlight(HighlightForm form)
    {
        _overlay.ShowHighlightTooltip(HighlightShadePosition.Full, form, _target);
        _overlay.PlayTutorialHandAnimation(HandTutorialAnimations.PointAnimation, _target);
        _app.Wait(1);
    }
}
