using System.Runtime.InteropServices;
using Plumfeld.Core.Imaging;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Games.Colouring;

/// <summary>A picture to colour in grey, always 2048 pixels square, which the game lets go when it closes.</summary>
public sealed class GreyPicture : IDisposable
{
    public const int Side = 2048;
    public const float Contrast = 1.5f;
    private const int BatchSize = 2048;

    // The picture is painted in bands side by side: the child waits for it on the loading screen.
    private const int Bands = 4;

    private readonly SKImage _image;

    private GreyPicture(string name, SKImage image) => (_image, Sprite) = (image, new Sprite(name + "-grey", image));

    public Sprite Sprite { get; }

    /// <summary>Paints the picture stretched over the square, and turns it grey with more contrast.</summary>
    public static GreyPicture Of(Sprite sprite)
    {
        var painted = new PixelBuffer(new SKSizeI(Side, Side));
        var rgb = new RGB24[Side * Side];
        InBands(band => Paint(sprite, painted, band, rgb));
        new GrayscaleRGB24Job(rgb, Contrast).Run(BatchSize);
        InBands(band =>
        {
            var pixels = painted.Pixels;
            for (var i = band.Start.Value; i < band.End.Value; i++)
            {
                var grey = (uint)rgb[i].R;
                pixels[i] = 0xFF000000u | grey << 16 | grey << 8 | grey;
            }
        });

        var info = new SKImageInfo(Side, Side, SKColorType.Bgra8888, SKAlphaType.Opaque);
        return new GreyPicture(sprite.Name, SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(painted.Pixels)));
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
        var (first, rows) = (band.Start.Value / Side, (band.End.Value - band.Start.Value) / Side);
        var info = new SKImageInfo(Side, rows, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(info, painted.Address + first * painted.RowBytes, painted.RowBytes))
        {
            surface.Canvas.Translate(0, -first);
            sprite.Paint(surface.Canvas, new SKSize(Side, Side));
        }

        var pixels = painted.Pixels;
        for (var i = band.Start.Value; i < band.End.Value; i++)
        {
            var bgra = pixels[i];
            rgb[i] = new RGB24((byte)(bgra >> 16), (byte)(bgra >> 8), (byte)bgra);
        }
    }

    private static void InBands(Action<Range> work)
    {
        const int Pixels = Side / Bands * Side;
        Task.WaitAll([.. Enumerable.Range(0, Bands).Select(band => Task.Run(() => work(new Range(band * Pixels, (band + 1) * Pixels))))]);
    }
}
