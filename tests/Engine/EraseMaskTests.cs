/*
 * Checks a mask that is rubbed away to uncover what lies behind it, both by the pixels shown and
 * by the share it reports as erased. Most tests get a blue cover over a red background from Show,
 * erase by call or by touch, draw, and then read colours at offsets from the middle. Drawing has
 * to come before reading, because the display changes only when the renderer runs. The last test
 * stands apart and renders a pattern clipped to a shape straight into a pixel buffer.
 */
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Erasing;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tests.Engine;

public sealed class EraseMaskTests
{
    /// <summary>
    /// Red and blue share no channel, so a blend of the two shows up in both.
    /// </summary>
    private static readonly SKColor Behind = SKColors.Red;
    private static readonly SKColor Cover = SKColors.Blue;

    [Fact]
    public void Erasing_outside_a_rectangle_shows_what_lies_behind_there_and_counts_only_the_rest_to_rub()
    {
        using var test = new TestStage();
        var mask = Show(test);
        var shares = new List<float>();
        mask.ProgressChanged += shares.Add;

        // The rectangle is given by its lower left corner and its size. It keeps 400 × 300 of 800
        // × 600, a quarter, so 0.75 counts as erased.
        mask.EraseOutside(new Rect(new Vector2(-200, -150), new Vector2(400, 300)));
        mask.UpdateProgress();
        test.Draw();

        Assert.Equal(0.75f, Assert.Single(shares), 0.01f);
        Assert.Equal(Behind, test.ColourAt(-350, 250));
        Assert.Equal(Behind, test.ColourAt(300, 0));
        Assert.Equal(Cover, test.ColourAt(0, 0));
        Assert.Equal(Cover, test.ColourAt(-180, 130));

        // Clear brings the whole cover back, and Fill erases all of it, the kept rectangle
        // included.
        mask.Clear();
        test.Draw();
        Assert.Equal(Cover, test.ColourAt(-350, 250));
        mask.Fill();
        test.Draw();
        Assert.Equal(Behind, test.ColourAt(0, 0));
    }

    [Fact]
    public void A_soft_edge_fades_the_border_on_both_sides_and_keeps_the_share_that_a_hard_one_erases()
    {
        using var test = new TestStage();
        var mask = Show(test);

        mask.EraseOutside(new Rect(new Vector2(-200, -150), new Vector2(400, 300)), softEdge: 40);
        mask.UpdateProgress();
        test.Draw();

        // The fade takes as much from inside the border as it leaves outside, so the share stays
        // at 0.75.
        Assert.Equal(0.75f, mask.Progress, 0.01f);
        Assert.Equal((Behind, Cover), (test.ColourAt(-250, 0), test.ColourAt(-150, 0)));
        Assert.Equal((Behind, Cover), (test.ColourAt(0, 200), test.ColourAt(0, 100)));
        // The left border is at -200. Points 15 units to either side lie within the fade and must
        // mix both colours, while those 50 units away, checked above, are pure.
        foreach (var beside in new[] { test.ColourAt(-215, 0), test.ColourAt(-185, 0) })
        {
            Assert.True(beside.Red is > 20 and < 235 && beside.Blue is > 20 and < 235, $"{beside} is no blend");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stroke_in_one_jump_leaves_no_gap_unless_touch_is_off(bool inputEnabled)
    {
        using var test = new TestStage();
        var mask = Show(test);
        mask.InputEnabled = inputEnabled;

        // The finger crosses 700 units between two frames. Stamping only at the reported places
        // would leave the middle covered, so the mask has to erase the line between them.
        test.Stage.Pointers.Report(0, TouchPhase.Began, test.Pixel(-350, 0));
        test.Step();
        test.Stage.Pointers.Report(0, TouchPhase.Moved, test.Pixel(350, 0));
        test.Step();
        test.Up(350, 0);
        test.Draw();

        for (var x = -350; x <= 350; x += 10)
        {
            Assert.Equal(inputEnabled ? Behind : Cover, test.ColourAt(x, 0));
        }

        Assert.Equal(Cover, test.ColourAt(0, 200));
        Assert.Equal(inputEnabled, mask.Progress > 0);
    }

    [Fact]
    public void A_stamp_repaints_only_the_part_of_the_screen_it_touched_and_the_brush_grows_with_its_size()
    {
        using var test = new TestStage();
        var mask = Show(test);
        var screen = (long)test.Stage.Canvas.PixelSize.Width * test.Stage.Canvas.PixelSize.Height;

        mask.EraseAt(Vector2.Zero);
        // Progress is read before the second stamp, so that the difference below is the area of
        // that stamp alone.
        var small = mask.Progress;
        // Show has already drawn the whole screen, so this counts only the pixels that the stamp
        // made the renderer present again.
        Assert.InRange(test.Draw(), 1, screen / 10);

        mask.BrushSize = 3;
        mask.EraseAt(new Vector2(200, 0));
        // About four times the area means a brush about twice as wide: area grows with the square
        // of the width.
        Assert.InRange(mask.Progress - small, 3.5f * small, 4.5f * small);
    }

    [Fact]
    public void A_revealing_mask_shows_its_picture_only_where_it_is_rubbed_and_tells_how_much_of_a_shape_is()
    {
        using var test = new TestStage();
        var mask = Show(test);
        mask.Reveals = true;
        test.Draw();
        Assert.Equal(Behind, test.ColourAt(0, 0));

        mask.EraseLine(new Vector2(-300, 0), new Vector2(300, 0));
        test.Draw();
        Assert.Equal((Cover, Behind), (test.ColourAt(0, 0), test.ColourAt(0, 250)));

        // A band across the middle, as tall as the solid core of the brush: all of it is rubbed; the whole mask is not.
        var core = mask.BrushRadius * 800 * 0.5f;
        Assert.Equal(1, mask.ShareRubbedWithin(Band(800, 600, core)), 0.01f);
        // This band is as tall as the mask, so a single stroke through its middle rubs only a
        // small part of it.
        Assert.InRange(mask.ShareRubbedWithin(Band(800, 600, 300)), 0.05f, 0.3f);
    }

    [Fact]
    public void A_pattern_in_a_shape_shows_the_pattern_inside_the_shape_and_nothing_outside_it()
    {
        using var shape = new SKBitmap(new SKImageInfo(100, 100, SKColorType.Bgra8888, SKAlphaType.Premul));
        shape.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(shape))
        {
            // Only the left half of the shape is opaque. Of the pixels read below in row 100,
            // column 20 falls on that half and column 180 on the empty one.
            canvas.DrawRect(SKRect.Create(0, 0, 50, 100), new SKPaint { Color = SKColors.Black });
        }

        using var stripes = new SKBitmap(new SKImageInfo(10, 10, SKColorType.Bgra8888, SKAlphaType.Premul));
        stripes.Erase(SKColors.Green);
        var fill = new PatternInShape(
            new Sprite("shape", SKImage.FromBitmap(shape)), new Sprite("stripes", SKImage.FromBitmap(stripes)), new(100, 100), new(10, 10));

        var pixels = PixelBuffer.Of(fill, new SKSizeI(200, 200));
        Assert.Equal((uint)SKColors.Green, pixels.Row(100, 20, 1)[0]);
        Assert.Equal(0u, pixels.Row(100, 180, 1)[0]);
    }

    private static Sprite Band(int width, int height, float halfHeight)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            // The 100 pixels left free at each side make the band run from -300 to 300 on an
            // 800-wide mask, just as far as the stroke it is compared with.
            canvas.DrawRect(SKRect.Create(100, height / 2f - halfHeight, width - 200, halfHeight * 2), new SKPaint { Color = SKColors.Black });
        }

        return new Sprite("band", SKImage.FromBitmap(bitmap));
    }

    private static EraseMask Show(TestStage test)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(64, 48, SKColorType.Bgra8888, SKAlphaType.Opaque));
        bitmap.Erase(Cover);
        // The mask has 160 × 120 cells but is shown at 800 × 600, so a cell covers 5 × 5 units;
        // shares are therefore compared with a tolerance.
        var mask = new EraseMask(new SKSizeI(160, 120)) { Cover = new Sprite("cover", SKImage.FromBitmap(bitmap)) };
        test.Show(new Box(Behind).Fill().With(mask.At(Anchor.Centre).Sized(800, 600)));
        // Draws the first picture now, so that a later Draw counts only what changed since.
        test.Draw();
        return mask;
    }
}
