using System.Runtime.CompilerServices;

namespace Plumfeld.Engine.Drawing;

/// <summary>
/// Works out the rows of a box with smooth edges. Skia's edges depend on where the clip cuts them, so they would
/// flicker whenever something passes by and part of the box is repainted.
/// </summary>
internal readonly struct RoundBox
{
    private const uint Covered = 256;

    private readonly Matrix3x2 _fromMiddle;
    private readonly Vector2 _half;
    private readonly Vector2 _pixelsPerUnit;
    private readonly float _radius;
    private readonly uint _colour;

    public RoundBox(in DrawItem item, in Matrix3x2 toBox)
    {
        (_half, _radius, _colour) = (item.Size / 2, item.Radius, (uint)item.Colour.WithAlpha(byte.MaxValue));
        _fromMiddle = toBox * Matrix3x2.CreateTranslation(-_half);
        _pixelsPerUnit = new Vector2(PixelsAlong(Vector2.UnitX), PixelsAlong(Vector2.UnitY));
    }

    /// <summary>The box's colour, opaque: that of its solid pixels.</summary>
    public uint Colour => _colour;

    /// <summary>
    /// Fills <paramref name="row"/> with what the display shows from (x, y) to the right, all but the solid run in
    /// the middle, which is left for the caller to fill with <see cref="Colour"/>.
    /// </summary>
    /// <returns>Where the solid run starts and ends.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Range Row(int x, int y, Span<uint> row)
    {
        // A box is convex: all between the first and the last solid pixel is solid.
        var (left, right) = (0, row.Length - 1);
        while (left <= right && (row[left] = At(x + left, y)) != _colour)
        {
            left++;
        }

        while (right > left && (row[right] = At(x + right, y)) != _colour)
        {
            right--;
        }

        return new Range(left, Math.Max(left, right));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint At(int x, int y)
    {
        var point = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), _fromMiddle);
        var inside = _half - Vector2.Abs(point);
        var cover = Cover(inside.X * _pixelsPerUnit.X, 2 * _half.X * _pixelsPerUnit.X)
            * Cover(inside.Y * _pixelsPerUnit.Y, 2 * _half.Y * _pixelsPerUnit.Y);
        if (cover > 0 && new Vector2(_radius) - inside is { X: > 0, Y: > 0 } corner)
        {
            var distance = corner.Length();
            var outwards = Vector2.CopySign(corner, point) / distance;
            cover = Math.Min(cover, Cover((_radius - distance) * PixelsAlong(outwards), 1));
        }

        return Blend.Lerp(0, _colour, (uint)(cover * Covered + 0.5f));
    }

    /// <summary>How many pixels an edge with this normal moves when it moves by one unit of the box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float PixelsAlong(Vector2 normal) =>
        1 / new Vector2(Vector2.Dot(_fromMiddle.X, normal), Vector2.Dot(_fromMiddle.Y, normal)).Length();

    /// <summary>The share of a pixel covered by a strip, given how deep inside it the pixel's middle lies.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Cover(float depth, float thickness) =>
        float.MaxNative(float.MinNative(depth + 0.5f, float.MinNative(thickness, 1)), 0);
}
