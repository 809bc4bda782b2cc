/*
 * Compares the engine's own drawing of bitmaps and boxes with the same scene drawn directly by
 * Skia. Each test shows a node on a test stage, repeats its turn and scale on a canvas over a
 * buffer of the display's size, and limits the difference between the two sets of pixels. Discs is
 * the picture that both sides draw in the bitmap tests. The stage has half a pixel to a unit, so
 * sizes in units are twice those in pixels.
 */
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tests.Engine;

public sealed class BlendingTests
{
    private const int Side = 102;
    /// <summary>
    /// The difference allowed for rounding in the blending; the stretched bitmaps and the boxes
    /// have wider limits of their own.
    /// </summary>
    private const int Rounding = 4;

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 1, 0.4f)]
    [InlineData(0, -1, 1)]
    [InlineData(90, 1, 1)]
    [InlineData(33, 1, 1)]
    [InlineData(-140, -1, 0.7f)]
    public void A_turned_mirrored_or_faded_bitmap_comes_out_as_Skia_draws_it(float degrees, float flip, float opacity)
    {
        using var test = new TestStage();
        test.Show(new Box(SKColors.Teal).Fill());
        // 204 units come out as 102 pixels, so the bitmap is drawn at its own size and only turn,
        // mirroring and opacity can make a difference.
        var node = test.Show(new Sketch(new Discs()).Sized(2 * Side));
        (node.Rotation, node.Scale, node.Opacity) = (degrees, new Vector2(flip, 1), opacity);
        test.Draw();

        var expected = new PixelBuffer(test.Host.Display.Size);
        using var surface = expected.CreateSurface();
        using var image = PixelBuffer.Of(new Discs(), new SKSizeI(Side, Side)).ToImage();
        // The node's opacity becomes the alpha of the paint: 0.4 gives 102 of 255.
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(opacity * 255)) };
        surface.Canvas.Clear(SKColors.Teal);
        // The origin goes to the middle of the display first, so that turn and scale act about the
        // centre of the picture, where the node has its own.
        surface.Canvas.Translate(expected.Size.Width / 2, expected.Size.Height / 2);
        // Skia turns clockwise for positive angles and the engine the other way, hence the minus.
        surface.Canvas.RotateDegrees(-degrees);
        surface.Canvas.Scale(flip, 1);
        surface.Canvas.DrawImage(image, -Side / 2, -Side / 2, new SKSamplingOptions(SKFilterMode.Linear), paint);

        Assert.InRange(Looking.Difference(expected.Pixels, test.Host.Display.Picture.Pixels), 0, Rounding);
    }

    /// <summary>
    /// The cases shrink both sides, stretch them unevenly around the original size, and enlarge
    /// them, so the sampling between pixels is tested in both directions.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f, 0.3f)]
    [InlineData(4, 0.6f, 1.1f)]
    [InlineData(-20, 3, 2)]
    public void A_stretched_bitmap_comes_out_as_Skia_draws_it(float degrees, float across, float down)
    {
        // Our steps along a row are rounded, which shifts a sharp edge by some hundredths of a pixel.
        const int Drift = 10;
        using var test = new TestStage();
        test.Show(new Stamped { Rotation = degrees, Scale = new Vector2(across, down) });
        test.Draw();

        var expected = new PixelBuffer(test.Host.Display.Size);
        using var surface = expected.CreateSurface();
        using var image = PixelBuffer.Of(new Discs(), new SKSizeI(Side, Side)).ToImage();
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Translate(expected.Size.Width / 2, expected.Size.Height / 2);
        surface.Canvas.RotateDegrees(-degrees);
        surface.Canvas.Scale(across, down);
        surface.Canvas.DrawImage(image, -Side / 2, -Side / 2, new SKSamplingOptions(SKFilterMode.Linear));

        Assert.InRange(Looking.Difference(expected.Pixels, test.Host.Display.Picture.Pixels), 0, Drift);
    }

    [Theory]
    [InlineData(0, 1, 41, 255)]
    [InlineData(25, 1, 0, 255)]
    [InlineData(70, -0.4f, 60, 255)]
    [InlineData(0, 1, 0, 120)]
    [InlineData(-10, 1, 30, 200)]
    public void A_box_covers_what_Skia_covers_but_for_the_shades_of_its_edge(
        float degrees, float stretch, float radius, byte alpha)
    {
        // Along the edge each side works out for itself how much of a pixel is covered, so the
        // limit is much wider here than for bitmaps.
        const int EdgeShades = 80;
        var colour = SKColors.Orange.WithAlpha(alpha);
        using var test = new TestStage();
        test.Show(new Box(SKColors.Teal).Fill());
        // The odd sizes give 200.5 by 101.5 pixels, so even an unturned box ends inside a pixel
        // and needs a partly covered edge.
        test.Show(new Box(colour, radius) { Rotation = degrees, Scale = new(stretch, 1) }.Sized(401, 203));
        test.Draw();

        var expected = new PixelBuffer(test.Host.Display.Size);
        using var surface = expected.CreateSurface();
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Teal);
        surface.Canvas.Translate(expected.Size.Width / 2, expected.Size.Height / 2);
        surface.Canvas.RotateDegrees(-degrees);
        // The box is drawn in units here, so the scale carries the half pixel per unit. The corner
        // below is half of 401 and 203, which centres the box on the origin.
        surface.Canvas.Scale(stretch / 2, 0.5f);
        surface.Canvas.DrawRoundRect(-200.5f, -101.5f, 401, 203, radius, radius, paint);

        Assert.InRange(Looking.Difference(expected.Pixels, test.Host.Display.Picture.Pixels), 0, EdgeShades);
    }

    /// <summary>
    /// Calls Painter.Stamp directly with no transform of its own, so turn and stretch come from the
    /// node alone.
    /// </summary>
    private sealed class Stamped : Node
    {
        private readonly Discs _discs = new();

        protected override void Draw(Painter painter) =>
            painter.Stamp(_discs, new Vector2(2 * Side), Matrix3x2.Identity);
    }

    /// <summary>
    /// Two overlapping discs, the second half transparent, on a clear ground, so blending is tested
    /// with full, partial and no cover. The size is ignored: the coordinates are meant for Side by
    /// Side pixels, where the discs reach from 5 to 99 across.
    /// </summary>
    private sealed class Discs : IArtwork
    {
        public bool IsOpaque => false;

        public void Paint(SKCanvas canvas, SKSize size)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
            canvas.DrawCircle(35, 35, 30, paint);
            paint.Color = SKColors.Purple.WithAlpha(130);
            canvas.DrawCircle(65, 55, 34, paint);
        }
    }
}
