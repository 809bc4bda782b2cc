using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tools.Letters.Editor;

/// <summary>
/// Shows the smooth curve that runs through a row of control points: a marker at each of a number of even steps of
/// every piece between two neighbouring points.
/// </summary>
public sealed class CatmullRomCurve : Node
{
    private readonly List<Node> _pathPoints = [];

    /// <summary>The steps of each piece; a piece gets one marker more than this, at both its ends.</summary>
    public int Segments { get; set; } = 50;

    public float MarkerSize { get; set; } = 8;

    /// <summary>The points that the curve runs through, placed by their anchored positions.</summary>
    public List<Node> ControlPoints { get; } = [];

    /// <summary>The markers of the curve last made.</summary>
    public IReadOnlyList<Node> GetPathPoints() => _pathPoints;

    /// <summary>The point at <paramref name="t"/>, from 0 to 1, of the piece from p1 to p2.</summary>
    public static Vector2 Point(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        return (p0 * (t2 - (t / 2) - (t3 / 2))) + (p1 * (1 - (2.5f * t2) + (1.5f * t3)))
            + (p2 * ((t / 2) + (2 * t2) - (1.5f * t3))) + (p3 * ((t3 / 2) - (t2 / 2)));
    }

    /// <summary>Places the markers afresh: a shared control point gets one from each of its two pieces.</summary>
    public void GenerateCurve()
    {
        foreach (var marker in _pathPoints)
        {
            marker.Destroy();
        }

        _pathPoints.Clear();
        var points = ControlPoints.Select(point => point.AnchoredPosition).ToList();
        for (var k = 0; k + 1 < points.Count; k++)
        {
            var (p0, p1, p2, p3) = (points[Math.Max(k - 1, 0)], points[k], points[k + 1], points[Math.Min(k + 2, points.Count - 1)]);
            for (var i = 0; i <= Segments; i++)
            {
                var marker = new Box(SKColors.OrangeRed, Box.Round) { IgnoresTaps = true }.Sized(MarkerSize);
                Add(marker);
                marker.AnchoredPosition = Point(p0, p1, p2, p3, i / (float)Segments);
                _pathPoints.Add(marker);
            }
        }
    }

    /// <summary>Four control points to try the curve with.</summary>
    public void AddSampleControlPoints()
    {
        foreach (var place in (Vector2[])[new(-200, 0), new(-100, 100), new(100, -100), new(200, 0)])
        {
            var point = new Box(SKColors.SteelBlue, Box.Round) { IgnoresTaps = true }.Sized(MarkerSize * 2);
            Add(point);
            point.AnchoredPosition = place;
            ControlPoints.Add(point);
        }
    }
}
