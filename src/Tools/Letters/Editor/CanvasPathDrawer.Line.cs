namespace Plumfeld.Tools.Letters.Editor;

// Straightening a stroke that was meant to be straight.
public sealed partial class CanvasPathDrawer
{
    /// <summary>
    /// Puts every point but the ends evenly on the line between them, when the stroke is close enough to a line. The
    /// markers and the stored stroke follow at the next drawing of the path.
    /// </summary>
    public void AlignToLine()
    {
        if (_points.Count <= 2 || !IsLine(_points, MaxDeviation))
        {
            return;
        }

        var (first, last) = (_points[0], _points[^1]);
        for (var i = 1; i < _points.Count - 1; i++)
        {
            _points[i] = first + ((last - first) * Math.Clamp(i / (float)(_points.Count - 1), 0, 1));
        }
    }

    /// <summary>Whether the points lie on average closer than <paramref name="maxDeviation"/> to a line.</summary>
    /// <remarks>A line is fitted as y over x, so a stroke that hardly moves across is taken to be an upright line.</remarks>
    public static bool IsLine(IReadOnlyList<Vector2> points, float maxDeviation)
    {
        if (points.Max(point => point.X) - points.Min(point => point.X) < 0.1f)
        {
            return true;
        }

        float n = points.Count;
        var (sx, sy) = (points.Sum(point => point.X), points.Sum(point => point.Y));
        var (sxx, sxy) = (points.Sum(point => point.X * point.X), points.Sum(point => point.X * point.Y));
        var d = (n * sxx) - (sx * sx);
        if (d == 0)
        {
            return false;
        }

        var (a, b) = (((sxx * sy) - (sxy * sx)) / d, ((n * sxy) - (sy * sx)) / d);
        return points.Average(point => MathF.Abs(a + (b * point.X) - point.Y)) < maxDeviation;
    }
}
