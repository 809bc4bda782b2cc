using Plumfeld.Engine.Content;
using Plumfeld.Engine.Erasing;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tests.Engine;

public sealed class EraseMaskTests
{
    private static readonly SKColor Behind = SKColors.Red;
    private static readonly SKColor Cover = SKColors.Blue;

    [Fact]
    public void Erasing_outside_a_rectangle_shows_what_lies_behind_there_and_counts_only_the_rest_to_rub()
    {
        using var test = new TestStage();
        var mask = Show(test);
        var shares = new List<float>();
        mask.ProgressChanged += shares.Add;

        mask.EraseOutside(new Rect(new Vector2(-200, -150), new Vector2(400, 300)));
        mask.UpdateProgress();
        test.Draw();

        Assert.Equal(0.75f, Assert.Single(shares), 0.01f);
        Assert.Equal(Behind, test.ColourAt(-350, 250));
        Assert.Equal(Behind, test.ColourAt(300, 0));
        Assert.Equal(Cover, test.ColourAt(0, 0));
        Assert.Equal(Cover, test.ColourAt(-180, 130));

        mask.Clear();
        test.Draw();
        Assert.Equal(Cover, test.ColourAt(-350, 250));
        mask.Fill();
        test.Draw();
        Assert.Equal(Behind, test.ColourAt(0, 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stroke_in_one_jump_leaves_no_gap_unless_touch_is_off(bool inputEnabled)
    {
        using var test = new TestStage();
        var mask = Show(test);
        mask.InputEnabled = inputEnabled;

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
        var small = mask.Progress;
        Assert.InRange(test.Draw(), 1, screen / 10);

        mask.BrushSize = 3;
        mask.EraseAt(new Vector2(200, 0));
        Assert.InRange(mask.Progress - small, 3.5f * small, 4.5f * small);
    }

    private static EraseMask Show(TestStage test)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(64, 48, SKColorType.Bgra8888, SKAlphaType.Opaque));
        bitmap.Erase(Cover);
        var mask = new EraseMask(new SKSizeI(160, 120)) { Cover = new Sprite("cover", SKImage.FromBitmap(bitmap)) };
        test.Show(new Box(Behind).Fill().With(mask.At(Anchor.Centre).Sized(800, 600)));
        test.Draw();
        return mask;
    }
}
