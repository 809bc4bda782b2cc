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

    private readonly SKImage _image;

    private GreyPicture(string name, SKImage image) => (_image, Sprite) = (image, new Sprite(name + "-grey", image));

    public Sprite Sprite { get; }

    /// <summary>Paints the picture stretched over the square, and turns it grey with more contrast.</summary>
    public static GreyPicture Of(Sprite sprite)
    {
        var painted = PixelBuffer.Of(sprite, new SKSizeI(Side, Side));
        var pixels = painted.Pixels;
        var rgb = new RGB24[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var bgra = pixels[i];
            rgb[i] = new RGB24((byte)(bgra >> 16), (byte)(bgra >> 8), (byte)bgra);
        }

        new GrayscaleRGB24Job(rgb, Contrast).Run(BatchSize);
        for (var i = 0; i < pixels.Length; i++)
        {
            var grey = (uint)rgb[i].R;
            pixels[i] = 0xFF000000u | grey << 16 | grey << 8 | grey;
        }

        var info = new SKImageInfo(Side, Side, SKColorType.Bgra8888, SKAlphaType.Opaque);
        return new GreyPicture(sprite.Name, SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels)));
    }

    public void Dispose() => _image.Dispose();
}
