namespace Plumfeld.Engine.Motion;

/// <summary>
/// A smooth curve through points, each segment cut into straight pieces. A way from 0 to 1 along it goes by length,
/// so that a node moving along it keeps one speed.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector2[] _points;
    private readonly float[] _lengths;

    public CatmullRomPath(IReadOnlyList<Vector2> through, int subdivisions = 5)
    {
        ArgumentOutOfRangeException.ThrowIfZero(through.Count);
        ArgumentOutOfRangeException.ThrowIfLessThan(subdivisions, 1);
        var points = new List<Vector2> { through[0] };
        for (var i = 0; i + 1 < through.Count; i++)
        {
            var (p0, p1, p2, p3) = (through[Math.Max(i - 1, 0)], through[i], through[i + 1], through[Math.Min(i + 2, through.Count - 1)]);
            for (var step = 1; step <= subdivisions; step++)
            {
                points.Add(Point(p0, p1, p2, p3, step / (float)subdivisions));
            }
        }

        _points = [.. points];
        _lengths = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
        {
            _lengths[i] = _lengths[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        }
    }

    /// <summary>The straight pieces' ends, the given points among them.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    public float Length => _lengths[^1];

    /// <summary>The point this share of the length along.</summary>
    public Vector2 PointAt(float way)
    {
        if (Length <= 0 || way <= 0)
        {
            return _points[0];
        }

        var distance = Math.Min(way, 1) * Length;
        var index = Array.BinarySearch(_lengths, distance);
        if (index >= 0)
        {
            return _points[index];
        }

        var next = ~index;
        var (from, to) = (_lengths[next - 1], _lengths[next]);
        return Vector2.Lerp(_points[next - 1], _points[next], (distance - from) / (to - from));
    }

    /// <summary>
    /// A point of the segment from p1 to p2, in the uniform form: it passes through p1 at 0 and p2 at 1, and p0 and p3
    /// bend it.
    /// </summary>
    public static Vector2 Point(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
