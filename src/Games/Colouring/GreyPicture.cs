using Plumfeld.Core.Imaging;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Games.Colouring;

/// <summary>
/// A picture to colour in grey, made at the size that the window can show it, which the game lets go when it closes.
/// </summary>
public sealed class GreyPicture : IDisposable
{
    /// <summary>The longest side of the grey picture, however large the window.</summary>
    public const int Side = 2048;
    public const float Contrast = 1.5f;
    private const int BatchSize = 2048;

    // The picture is painted in bands side by side: the child waits for it on the loading screen.
    private const int Bands = 4;

    private readonly SKImage _image;

    private GreyPicture(string name, PixelBuffer pixels)
    {
        // The image shows the buffer's pixels without a copy of its own, and holds the buffer until it is let go.
        var info = new SKImageInfo(pixels.Size.Width, pixels.Size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var pixmap = new SKPixmap(info, pixels.Address, pixels.RowBytes);
        _image = SKImage.FromPixels(pixmap, static (_, _) => { }, pixels);
        Sprite = new Sprite(name + "-grey", _image);
    }

    public Sprite Sprite { get; }

    /// <summary>
    /// The size of the grey picture for a window: the largest of the picture's shape that the window holds, so that
    /// it is never stretched up on screen, with its longest side at most <see cref="Side"/>.
    /// </summary>
    public static SKSizeI SizeFor(SKSizeI window, float shape)
    {
        var height = Math.Min(Math.Min(window.Height, window.Width / shape), Side / Math.Max(shape, 1));
        return new SKSizeI(Math.Max((int)MathF.Round(height * shape), 1), Math.Max((int)MathF.Round(height), 1));
    }

    /// <summary>Paints the picture stretched over the size, and turns it grey with more contrast.</summary>
    public static GreyPicture Of(Sprite sprite, SKSizeI size)
    {
        var painted = new PixelBuffer(size);
        var rgb = new RGB24[size.Width * size.Height];
        InBands(size, band => Paint(sprite, painted, band, rgb));
        new GrayscaleRGB24Job(rgb, Contrast).Run(BatchSize);
        InBands(size, band =>
        {
            var pixels = painted.Pixels;
            for (var i = band.Start.Value; i < band.End.Value; i++)
            {
                var grey = (uint)rgb[i].R;
                pixels[i] = 0xFF000000u | grey << 16 | grey << 8 | grey;
            }
        });

        return new GreyPicture(sprite.Name, painted);
    }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        _image.Dispose();
        IsDisposed = true;
    }

    /// <summary>Paints the rows of one band, and copies them as RGB for the filter.</summary>
    private static void Paint(Sprite sprite, PixelBuffer painted, Range band, RGB24[] rgb)
    {
        var width = painted.Size.Width;
        var (first, rows) = (band.Start.Value / width, (band.End.Value - band.Start.Value) / width);
        if (rows == 0)
        {
            return;
        }

        var info = new SKImageInfo(width, rows, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(info, painted.Address + first * painted.RowBytes, painted.RowBytes))
        {
            surface.Canvas.Translate(0, -first);
            sprite.Paint(surface.Canvas, painted.Size);
        }

        var pixels = painted.Pixels;
        for (var i = band.Start.Value; i < band.End.Value; i++)
        {
            var bgra = pixels[i];
            rgb[i] = new RGB24((byte)(bgra >> 16), (byte)(bgra >> 8), (byte)bgra);
        }
    }

    /// <summary>Whole rows in each band; the last band takes the rows left over.</summary>
    private static void InBands(SKSizeI size, Action<Range> work)
    {
        var rows = size.Height / Bands;
        Task.WaitAll([.. Enumerable.Range(0, Bands).Select(band => Task.Run(() => work(new Range(
            band * rows * size.Width, (band == Bands - 1 ? size.Height : (band + 1) * rows) * size.Width))))]);
    }
}
