namespace Plumfeld.Engine.Drawing;

/// <summary>A polygon around all that shows of a bitmap. The corners of a round picture need not be visited.</summary>
internal sealed class Hull
{
    private const int Sides = 12;

    // Filtering smears a pixel into its neighbours.
    private const float Margin = 2;

    private static readonly Vector2[] Normals =
    [
        .. Enumerable.Range(0, Sides)
            .Select(side => new Vector2(float.CosPi(2f * side / Sides), float.SinPi(2f * side / Sides))),
    ];

    private readonly float[] _reach = [.. Enumerable.Repeat(float.MinValue, Sides)];

    public Hull(PixelBuffer bitmap)
    {
        for (var y = 0; y < bitmap.Size.Height; y++)
        {
            var row = bitmap.Row(y, 0, bitmap.Size.Width);
            var (first, last) = (row.IndexOfAnyExcept(0u), row.LastIndexOfAnyExcept(0u));
            for (var side = 0; first >= 0 && side < Sides; side++)
            {
                var outermost = new Vector2(Normals[side].X < 0 ? first : last, y);
                _reach[side] = Math.Max(_reach[side], Vector2.Dot(Normals[side], outermost) + Margin);
            }
        }
    }

    /// <summary>Narrows a range of steps along a line through the bitmap to those inside the hull.</summary>
    public (int Start, int End) Cut(Vector2 origin, Vector2 step, int start, int end)
    {
        var (from, to) = ((float)start, (float)end);
        for (var side = 0; side < Sides; side++)
        {
            var (room, pace) = (_reach[side] - Vector2.Dot(Normals[side], origin), Vector2.Dot(Normals[side], step));
            if (pace < 0)
            {
                from = float.MaxNative(from, room / pace);
            }
            else if (pace > 0 || room < 0)
            {
                to = float.MinNative(to, pace > 0 ? room / pace + 1 : start);
            }
        }

        return from < to ? ((int)from, (int)to) : (start, start);
    }
}
