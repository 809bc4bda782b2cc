using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>
/// Paints a turned or stretched bitmap with bilinear filtering, a vector of pixels at a time. Our pictures are mostly
/// flat colour and empty corners, where there is nothing to filter: skipping those makes this several times faster
/// than Skia's.
/// </summary>
internal static class Warp
{
    public const int FractionBits = 16;

    private const float One = 1 << FractionBits;

    private static int Run => Vector<uint>.Count;

    /// <summary>Lays the bitmap over an area of the frame.</summary>
    public static void Paint(
        PixelBuffer bitmap, Hull hull, in Matrix3x2 toBitmap, PixelBuffer frame, SKRectI area, byte alpha)
    {
        var step = new Vector2(toBitmap.M11, toBitmap.M12);
        var (du, dv) = ((long)(step.X * One), (long)(step.Y * One));
        for (var y = area.Top; y < area.Bottom; y++)
        {
            // Stepping from the display's left edge gives a pixel the same value whichever area it is repainted in.
            var edge = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toBitmap) - new Vector2(0.5f);
            var (start, end) = hull.Cut(edge, step, area.Left, area.Right);
            var (u, v) = ((long)(edge.X * One) + du * start, (long)(edge.Y * One) + dv * start);

            // Beyond the hull there is nothing to lay over, so the row may as well end on a whole run.
            var length = Math.Min((end - start + Run - 1) / Run * Run, area.Right - start);
            PaintRow(bitmap, u, v, du, dv, toBitmap.M22 >= 0, frame.Row(y, start, length), alpha);
        }
    }

    /// <param name="isDownwards">Whether the next row of the display reads the bitmap lower down than this one.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static void PaintRow(
        PixelBuffer bitmap, long u, long v, long du, long dv, bool isDownwards, Span<uint> row, byte alpha)
    {
        ReadOnlySpan<uint> pixels = bitmap.Pixels;
        var (width, height) = (bitmap.Size.Width, bitmap.Size.Height);
        var (toLeft, toRight) = (Math.Min(du * (Run - 1), 0), Math.Max(du * (Run - 1), 0));
        var (toTop, toBottom) = (Math.Min(dv * (Run - 1), 0), Math.Max(dv * (Run - 1), 0));

        var runs = MemoryMarshal.Cast<uint, Vector<uint>>(row);
        for (var i = 0; i < runs.Length; i++, u += du * Run, v += dv * Run)
        {
            // The pixels that this run reads lie in this box.
            var (left, right) = ((u + toLeft) >> FractionBits, ((u + toRight) >> FractionBits) + 1);
            var (top, bottom) = ((v + toTop) >> FractionBits, ((v + toBottom) >> FractionBits) + 1);
            var next = isDownwards ? bottom + 1 : top - 1;
            Prefetch(pixels, width, height, left, next);
            Prefetch(pixels, width, height, right, next);
            if ((left | right | top | bottom) < 0 || right >= width || bottom >= height)
            {
                Blend.Over(FilterEdge(pixels, width, height, u, v, du, dv), ref runs[i], alpha);
            }
            else if (pixels[(int)(top * width + left)..] is var box
                && IsFlat(box, width, (int)(right - left) + 1, (int)(bottom - top) + 1))
            {
                Blend.Over(new Vector<uint>(box[0]), ref runs[i], alpha);
            }
            else
            {
                Blend.Over(FilterInside(pixels, width, (int)u, (int)v, (int)du, (int)dv), ref runs[i], alpha);
            }
        }

        if (row[(runs.Length * Run)..] is { IsEmpty: false } rest)
        {
            ReadOnlySpan<Vector<uint>> last = [FilterEdge(pixels, width, height, u, v, du, dv)];
            Blend.Over(MemoryMarshal.Cast<Vector<uint>, uint>(last)[..rest.Length], rest, alpha);
        }
    }

    /// <summary>
    /// Asks for a pixel's line of memory ahead of its use. A turned bitmap is read across its rows, which the
    /// processor does not foresee, and between two frames it leaves the cache: without this, each row of the display
    /// waits for the row of the bitmap that only it begins to read. That one is asked for a row of the display ahead.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Prefetch(ReadOnlySpan<uint> pixels, int width, int height, long column, long line)
    {
        if (Sse.IsSupported && (ulong)column < (ulong)width && (ulong)line < (ulong)height)
        {
            fixed (uint* first = pixels)
            {
                Sse.Prefetch0(first + (line * width) + column);
            }
        }
    }

    /// <summary>Whether a box is all of one colour. Where that is hard to tell, the answer is no.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsFlat(ReadOnlySpan<uint> box, int stride, int columns, int lines)
    {
        var last = Math.Max(columns - Run, 0);
        if (last > Run || (lines - 1) * stride + last + Run > box.Length)
        {
            return false;
        }

        ref var first = ref MemoryMarshal.GetReference(box);
        var (colour, differences) = (new Vector<uint>(first), Vector<uint>.Zero);
        for (nuint line = 0; lines > 0; lines--, line += (uint)stride)
        {
            differences |= Vector.LoadUnsafe(ref first, line) ^ colour
                | Vector.LoadUnsafe(ref first, line + (uint)last) ^ colour;
        }

        return differences == Vector<uint>.Zero;
    }

    [SkipLocalsInit]
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static Vector<uint> FilterInside(ReadOnlySpan<uint> pixels, int width, int u, int v, int du, int dv)
    {
        Unsafe.SkipInit(out Corners corners);
        for (var (i, nextU, nextV) = (0, u, v); i < Run; i++, nextU += du, nextV += dv)
        {
            var square = pixels.Slice((nextV >> FractionBits) * width + (nextU >> FractionBits), width + 2);
            corners.Set(i, square[0], square[1], square[^2], square[^1]);
        }

        return corners.Mix(u, v, du, dv);
    }

    [SkipLocalsInit]
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static Vector<uint> FilterEdge(
        ReadOnlySpan<uint> pixels, int width, int height, long u, long v, long du, long dv)
    {
        Unsafe.SkipInit(out Corners corners);
        for (var i = 0; i < Run; i++)
        {
            var (column, line) = ((u + du * i) >> FractionBits, (v + dv * i) >> FractionBits);
            corners.Set(
                i,
                At(pixels, column, line),
                At(pixels, column + 1, line),
                At(pixels, column, line + 1),
                At(pixels, column + 1, line + 1));
        }

        return corners.Mix((int)u, (int)v, (int)du, (int)dv);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        uint At(ReadOnlySpan<uint> all, long column, long line) =>
            (ulong)column < (ulong)width && (ulong)line < (ulong)height ? all[(int)(line * width + column)] : 0;
    }
}
