using System.Runtime.InteropServices;

namespace Plumfeld.Core.Imaging;

/// <summary>A pixel of three bytes. Sums, differences and conversions keep each channel's low eight bits.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct RGB24(byte R, byte G, byte B) : IPixel<RGB24>
{
    public RGB24 WithColour(byte r, byte g, byte b) => new(r, g, b);

    public static explicit operator (int X, int Y, int Z)(RGB24 pixel) => (pixel.R, pixel.G, pixel.B);

    public static explicit operator RGB24((int X, int Y, int Z) vector) =>
        new((byte)vector.X, (byte)vector.Y, (byte)vector.Z);

    public static RGB24 operator +(RGB24 a, RGB24 b) => (RGB24)(a.R + b.R, a.G + b.G, a.B + b.B);

    public static RGB24 operator -(RGB24 a, RGB24 b) => (RGB24)(a.R - b.R, a.G - b.G, a.B - b.B);
}
