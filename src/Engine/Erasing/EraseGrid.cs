namespace Plumfeld.Engine.Erasing;

/// <summary>
/// How much of each cell of a cover has been rubbed away, from 0 (whole) to 255 (gone), at a resolution of its
/// own. It keeps the sum of all cells, so the erased share costs nothing to ask.
/// </summary>
internal sealed class EraseGrid(int width, int height)
{
    // Inside this share of the radius a stamp erases all; beyond it the edge falls softly away.
    private const float SolidCore = 0.55f;

    private readonly byte[] _cells = new byte[width * height];
    private long _sum;

    public int Width => width;

    public int Height => height;

    public float Share => (float)((double)_sum / ((long)_cells.Length * byte.MaxValue));

    public byte this[int x, int y] => _cells[y * width + x];

    public ReadOnlySpan<byte> Row(int y) => _cells.AsSpan(y * width, width);

    public void SetAll(byte value)
    {
        Array.Fill(_cells, value);
        _sum = (long)value * _cells.Length;
    }

    /// <summary>Counts the cells again.</summary>
    public void Recount()
    {
        var sum = 0L;
        foreach (var cell in _cells)
        {
            sum += cell;
        }

        _sum = sum;
    }

    /// <summary>Rubs a soft round stamp at a point in cells. Answers the cells it may have changed.</summary>
    public CellRange Stamp(float x, float y, float radius, float pressure)
    {
        var range = CellRange.Around(x, y, radius, width, height);
        var strength = Math.Clamp(pressure, 0, 1) * byte.MaxValue;
        var inner = radius * SolidCore;
        for (var cy = range.Top; cy < range.Bottom; cy++)
        {
            var dy = cy + 0.5f - y;
            var row = _cells.AsSpan(cy * width, width);
            for (var cx = range.Left; cx < range.Right; cx++)
            {
                var dx = cx + 0.5f - x;
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                if (distance >= radius)
                {
                    continue;
                }

                var edge = distance <= inner ? 1 : Smooth((radius - distance) / (radius - inner));
                var value = (byte)MathF.Round(strength * edge);
                if (value > row[cx])
                {
                    _sum += value - row[cx];
                    row[cx] = value;
                }
            }
        }

        return range;
    }

    /// <summary>
    /// Erases every cell that does not lie wholly inside the range. With a soft edge, the cells within that many of
    /// the range's border fade from erased to whole, as far on the one side as on the other, so that the erased share
    /// stays what a hard edge gives.
    /// </summary>
    public void EraseOutside(CellRange keep, float softEdge = 0)
    {
        for (var y = 0; y < height; y++)
        {
            var row = _cells.AsSpan(y * width, width);
            var fromTopOrBottom = Math.Min(y - keep.Top, keep.Bottom - 1 - y);
            for (var x = 0; x < width; x++)
            {
                // How far the cell's centre lies inside the range's border; less than nothing is outside.
                var inside = Math.Min(fromTopOrBottom, Math.Min(x - keep.Left, keep.Right - 1 - x)) + 0.5f;
                if (inside < softEdge)
                {
                    var erased = inside <= -softEdge ? 1 : Smooth(0.5f - inside / (2 * softEdge));
                    row[x] = Math.Max(row[x], (byte)MathF.Round(byte.MaxValue * erased));
                }
            }
        }

        Recount();
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}

/// <summary>Cells from left and top, up to but not including right and bottom.</summary>
internal readonly record struct CellRange(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public static CellRange Around(float x, float y, float radius, int width, int height) => new(
        Math.Clamp((int)MathF.Floor(x - radius), 0, width),
        Math.Clamp((int)MathF.Floor(y - radius), 0, height),
        Math.Clamp((int)MathF.Ceiling(x + radius) + 1, 0, width),
        Math.Clamp((int)MathF.Ceiling(y + radius) + 1, 0, height));

    public CellRange Union(CellRange other) => IsEmpty ? other : other.IsEmpty ? this : new(
        Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
}
