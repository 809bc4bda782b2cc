/*
 * Gathers the neighbours of one vector of pixels, lane by lane through Set, and then blends all
 * lanes at once in Mix. Every lane must be set before mixing, or it blends whatever it held.
 */
using System.Runtime.CompilerServices;

namespace Plumfeld.Engine.Drawing;

/// <summary>For each pixel of a warped vector, the four pixels of the bitmap that it lies between.</summary>
internal struct Corners
{
    private Vector<uint> _topLeft;
    private Vector<uint> _topRight;
    private Vector<uint> _bottomLeft;
    private Vector<uint> _bottomRight;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Set(int pixel, uint topLeft, uint topRight, uint bottomLeft, uint bottomRight)
    {
        Lane(ref _topLeft, pixel) = topLeft;
        Lane(ref _topRight, pixel) = topRight;
        Lane(ref _bottomLeft, pixel) = bottomLeft;
        Lane(ref _bottomRight, pixel) = bottomRight;
    }

    /// <summary>
    /// Blends along both rows first and then between them. The positions are those of lane 0, and
    /// the steps lead from one lane to the next.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector<uint> Mix(int u, int v, int du, int dv)
    {
        var across = Weights(u, du);
        return Blend.Lerp(
            Blend.Lerp(_topLeft, _topRight, across), Blend.Lerp(_bottomLeft, _bottomRight, across), Weights(v, dv));
    }

    /// <summary>
    /// Nothing checks the lane, which must lie below the vector's count.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ref uint Lane(ref Vector<uint> vector, int lane) =>
        ref Unsafe.Add(ref Unsafe.As<Vector<uint>, uint>(ref vector), lane);

    /// <summary>
    /// Keeps the top eight fraction bits: a quarter of the way gives 64. Negative values wrap,
    /// which leaves these bits right.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Weights(int start, int step) =>
        Vector.CreateSequence((uint)start, (uint)step) >>> (Warp.FractionBits - 8) & new Vector<uint>(byte.MaxValue);
}
