/*
 * Checks how the hidden-object field is scaled to its window: it covers the window in the shapes
 * its mode is drawn for, and shrinks in others so that everything to be found stays visible. The
 * first test asks HiddenField for the scale directly; the second resizes a running game and looks
 * at the objects' bounds.
 */
using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Nodes;
using Plumfeld.Games.Hidden;
using Plumfeld.Headless;
using Plumfeld.Playtesting;
using SkiaSharp;

namespace Plumfeld.Tests.Games.Hidden;

public sealed class HiddenFieldScaleTests
{
    [Theory]
    [InlineData(1600, 1000, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(2520, 1080, false)]
    [InlineData(1024, 768, true)]
    [InlineData(1600, 1000, true)]
    public void Within_its_mode_s_shapes_the_field_covers_the_window_as_its_picture_is_drawn_for(
        int width, int height, bool tablet)
    {
        // ScaleIn may choose less than the cover scale, so equality means that no shrinking took
        // place. 1600 by 1000 must cover in both modes.
        var (window, field) = (Units(width, height), HiddenField.SizeOf(tablet ? ScreenMode.Tablet : ScreenMode.Phone));
        Assert.Equal(HiddenField.CoverScale(window, field), HiddenField.ScaleIn(window, field));
    }

    [Fact]
    public void A_portrait_window_shrinks_the_field_to_show_every_thing_and_a_resize_brings_the_cover_back()
    {
        using var app = Playtest.InHiddenGame(options: new PlaytestOptions { Window = new SKSizeI(768, 1024) });
        Assert.Equal(ScreenMode.Tablet, app.HiddenController.LevelData!.CurrentLevelOptions.ScreenMode);
        AssertEveryThingShows(app);
        // The backdrop shows just when the shrunken field leaves part of the window bare.
        Assert.True(app.HiddenGame.Backdrop.ActiveInTree);
        Assert.True(app.HiddenGame.Field.Scale.X < HiddenField.CoverScale(app.Stage.Canvas.Size, HiddenField.TabletSize));

        // Made very wide mid-level, the tablet's field is shrunk again; made squarer, it covers once more.
        foreach (var (size, backdrop) in new[] { (new SKSizeI(3200, 1000), true), (new SKSizeI(1024, 768), false) })
        {
            ((MemoryDisplay)app.Host.Display).Size = size;
            // Lets the game notice the new size before bounds are read.
            app.Wait(0.1f);
            AssertEveryThingShows(app);
            Assert.Equal(backdrop, app.HiddenGame.Backdrop.ActiveInTree);
        }

        // The level must still be playable to its end after the resizes.
        app.FindAll();
    }

    /// <summary>The size of the window in the canvas's units, as the canvas judges it.</summary>
    private static Vector2 Units(int width, int height) =>
        new Vector2(width, height) / Math.Min(width / Canvas.SmallestSize.X, height / Canvas.SmallestSize.Y);

    private static void AssertEveryThingShows(Playtest app)
    {
        var size = app.Stage.Canvas.Size;
        // Y grows upwards, so the top band comes off the upper edge: with a height of 1000 and a
        // band of 100, things may lie from 0 to 900.
        var free = Rect.Between(Vector2.Zero, size with { Y = size.Y - HiddenField.TopBand });
        Assert.All(app.HiddenGame.FieldObjects, thing =>
        {
            var bounds = thing.WorldBounds;
            Assert.True(free.Contains(bounds.Min) && free.Contains(bounds.Max), $"{thing.Name} lies at {bounds}");
        });
    }
}
