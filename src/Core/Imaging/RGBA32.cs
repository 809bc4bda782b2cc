/*
 * Holds a pixel as four adjacent bytes, so that a blur can view a run of pixels as plain bytes and
 * step through one channel.
 */
using System.Runtime.InteropServices;

namespace Plumfeld.Core.Imaging;

/// <summary>A pixel of four bytes. Sums, differences and conversions keep each channel's low eight bits.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct RGBA32(byte R, byte G, byte B, byte A) : IPixel<RGBA32>
{
    public RGBA32 WithColour(byte r, byte g, byte b) => new(r, g, b, A);

    public static explicit operator (int X, int Y, int Z, int W)(RGBA32 pixel) => (pixel.R, pixel.G, pixel.B, pixel.A);

    /// <summary>
    /// Each channel wraps by itself: 300 becomes 44, and -1 becomes 255.
    /// </summary>
    public static explicit operator RGBA32((int X, int Y, int Z, int W) vector) =>
        new((byte)vector.X, (byte)vector.Y, (byte)vector.Z, (byte)vector.W);

    /// <summary>
    /// Alpha is added like the colours, so two opaque pixels give 510, which wraps to 254.
    /// </summary>
    public static RGBA32 operator +(RGBA32 a, RGBA32 b) => (RGBA32)(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static RGBA32 operator -(RGBA32 a, RGBA32 b) => (RGBA32)(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
}
