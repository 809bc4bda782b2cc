/*
 * Tests a few separate widgets, each on a stage of its own that is disposed with the test: the
 * bursts set off by touches, the input field that widens with the keyboard focus, and the
 * controller that shifts, repeats and mirrors a picture. The first two let time pass and look at
 * nodes, while the last one reads drawn pixels.
 */
using Plumfeld.Core.Effects;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Playtesting;
using SkiaSharp;

namespace Plumfeld.Tests.Core.Widgets;

public sealed class WidgetTests
{
    [Fact]
    public void A_tap_bursts_where_it_ends_and_a_continuous_touch_only_while_it_moves()
    {
        using var app = Playtest.FreshInstall();
        var scene = app.Stage.Scenes.Loaded.Single();
        // Finished bursts stay in the overlay as inactive children, so only the active ones are
        // counted. That is why ten children remain below when no burst is left.
        List<Node> Bursts() => [.. scene.Overlay.Children.Where(burst => burst.Active)];

        app.Tap(new Vector2(300, 200));
        Assert.Equal(0, Vector2.Distance(new(300, 200), app.CentreOf(Assert.Single(Bursts()))), tolerance: 0.5);
        app.Wait(1.1f);
        Assert.Equal((0, 10), (Bursts().Count, scene.Overlay.Children.Count));

        ((TapHandler)scene.Services.GetService(typeof(TapHandler))!).SpawnMode = ParticleSpawnMode.Continuous;
        app.Touch(TouchPhase.Began, new Vector2(300, 200));
        app.Wait(0.4f);
        Assert.Single(Bursts());
        for (var frame = 0; frame < 20; frame++)
        {
            app.Touch(TouchPhase.Moved, new Vector2(300 + frame, 200));
        }

        // Twenty Moved touches, the first still at the starting point, leave three active bursts,
        // so not every move sets one off.
        Assert.Equal(3, Bursts().Count);
    }

    [Fact]
    public void An_input_field_spreads_over_its_neighbours_while_it_has_the_focus()
    {
        using var app = new TestStage();
        var (input, neighbours) = (new TextField("Search"), new Node());
        var (off, on) = (app.Stage.Content.Picture(Art.Dot), app.Stage.Content.Picture(Art.Star));
        // The side margins and the resting width add up to 1000 + 150 + 1286 = 2436. With the
        // focus the field takes 2236, all but 200 of that.
        var field = app.Show(new InputFieldAnimator(input, neighbours, off, on).Fill(1000, 40, 1286, 40));

        app.Stage.Keyboard.Focus = input;
        app.Wait(0.3f);
        Assert.Equal((2236, 0, false), (field.Width, neighbours.Opacity, neighbours.Interactable));

        app.Stage.Keyboard.Focus = null;
        app.Wait(0.3f);
        Assert.Equal((150, 1, true), (field.Width, neighbours.Opacity, neighbours.Interactable));
        Assert.Same(off, field.Children.OfType<Image>().Single().Sprite);
    }

    /// <summary>
    /// The picture is red on its left half and blue on its right. An offset of 0.25 moves the
    /// sample points 1/8, 3/8, 5/8 and 7/8 to 3/8, 5/8, 7/8 and, wrapped round, 1/8, which reads
    /// RBBR.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, "RRBB")]
    [InlineData(0, 1, true, "BBRR")]
    [InlineData(0, 2, false, "RBRB")]
    [InlineData(0.25f, 1, false, "RBBR")]
    public void A_picture_is_shifted_repeated_and_mirrored(float offset, float tiling, bool flip, string quarters)
    {
        using var app = new TestStage();
        using var halves = SKSurface.Create(new SKImageInfo(64, 64));
        halves.Canvas.Clear(SKColors.Red);
        halves.Canvas.DrawRect(32, 0, 32, 64, new SKPaint { Color = SKColors.Blue });
        var image = app.Show(new Image(new Sprite("halves", halves.Snapshot())) { Fit = ImageFit.Stretch }.Fill());

        new UVMaterialController(image) { UvOffset = new(offset, 0), UvTiling = new(tiling, 1), FlipHorizontal = flip }
            .UpdateMaterial();
        app.Stage.Renderer.Draw();

        var picture = app.Host.Display.Picture;
        // Reads one pixel in the middle of each quarter, at 1/8, 3/8, 5/8 and 7/8 of the width,
        // away from the colour borders. Whatever is not pure red counts as B.
        Assert.Equal(quarters, string.Concat(Enumerable.Range(0, 4).Select(quarter =>
            picture.Row(100, picture.Size.Width * (2 * quarter + 1) / 8, 1)[0] == (uint)SKColors.Red ? 'R' : 'B')));
    }
}
