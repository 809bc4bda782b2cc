using System.Runtime.CompilerServices;

namespace Plumfeld.Engine.Drawing;

/// <summary>
/// Reads a turned or stretched bitmap with bilinear filtering. Our pictures are mostly flat colour and empty
/// corners, where there is nothing to filter: skipping those makes this several times faster than Skia's.
/// </summary>
internal static class Warp
{
    private const int FractionBits = 16;
    private const float One = 1 << FractionBits;

    /// <summary>Fills <paramref name="row"/> with what the display shows from (x, y) to the right.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Span<uint> Row(PixelBuffer bitmap, in Matrix3x2 toBitmap, int x, int y, Span<uint> row)
    {
        ReadOnlySpan<uint> pixels = bitmap.Pixels;
        var (width, height) = (bitmap.Size.Width, bitmap.Size.Height);

        // Stepping from the display's left edge gives a pixel the same value whichever area it is repainted in.
        var edge = (Vector2.Transform(new Vector2(0.5f, y + 0.5f), toBitmap) - new Vector2(0.5f)) * One;
        var (du, dv) = ((long)(toBitmap.M11 * One), (long)(toBitmap.M12 * One));
        var (u, v) = ((long)edge.X + du * x, (long)edge.Y + dv * x);

        for (var i = 0; i < row.Length; i++, u += du, v += dv)
        {
            var (column, line) = (u >> FractionBits, v >> FractionBits);
            uint a, b, c, d;
            if ((ulong)column < (ulong)(width - 1) && (ulong)line < (ulong)(height - 1))
            {
                var index = (int)(line * width + column);
                (a, b, c, d) = (pixels[index], pixels[index + 1], pixels[index + width], pixels[index + width + 1]);
            }
            else
            {
                (a, b) = (At(pixels, width, height, column, line), At(pixels, width, height, column + 1, line));
                (c, d) = (At(pixels, width, height, column, line + 1), At(pixels, width, height, column + 1, line + 1));
            }

            row[i] = (a ^ b | a ^ c | a ^ d) == 0
                ? a
                : Blend.Lerp(Blend.Lerp(a, b, Weight(u)), Blend.Lerp(c, d, Weight(u)), Weight(v));
        }

        return row;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint At(ReadOnlySpan<uint> pixels, int width, int height, long column, long line) =>
        (ulong)column < (ulong)width && (ulong)line < (ulong)height ? pixels[(int)(line * width + column)] : 0;

    private static uint Weight(long position) => (byte)(position >> (FractionBits - 8));
}
