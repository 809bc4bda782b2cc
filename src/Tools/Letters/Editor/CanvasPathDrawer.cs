using System.Globalization;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Nodes;
using Plumfeld.Tools.Windows;
using SkiaSharp;

namespace Plumfeld.Tools.Letters.Editor;

/// <summary>
/// The layer over a letter on which its author draws one stroke: dot by dot, as a straight line from press to
/// release, or along the pointer's way. Its points and markers are in its own units, from its pivot, y up.
/// </summary>
public sealed partial class CanvasPathDrawer : Node
{
    public enum DrawMode
    {
        Points,
        Line,
        Cursor,
    }

    public static readonly SKColor StartColour = new(0, 255, 0);

    private readonly List<Vector2> _points = [];
    private readonly List<Node> _markers = [];

    public CanvasPathDrawer() => IgnoresTaps = true;

    /// <param name="area">Whose presses, drags and releases draw, in the units of this layer.</param>
    public CanvasPathDrawer(PointerArea area) : this()
    {
        area.Pressed += Press;
        area.Dragged += DragTo;
        area.Released += Release;
    }

    /// <summary>After every press, clear, save and new path: the stroke as it now stands.</summary>
    public event Action<List<Vector2>>? PathStored;

    public event Action<DrawMode>? ModeChanged;

    /// <summary>Closer together than this, a dot is not added.</summary>
    public float PointSpacing { get; set; } = 10;

    /// <summary>How far on average the points may lie from a straight line and still be one.</summary>
    public float MaxDeviation { get; set; } = 5;

    public float MarkerSize { get; set; } = 24;

    public SKColor MarkerColour { get; set; } = SKColors.White;

    public DrawMode Mode { get; private set; } = DrawMode.Cursor;

    public bool IsDrawing { get; private set; }

    /// <summary>Where the pointer last was while it was down, in the drawer's units.</summary>
    public Vector2? Pointer { get; private set; }

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>One marker a point, the first in <see cref="StartColour"/>.</summary>
    public IReadOnlyList<Node> Markers => _markers;

    public void SetDrawMode(DrawMode mode)
    {
        Mode = mode;
        ModeChanged?.Invoke(mode);
    }

    public void Press(Vector2 point)
    {
        Pointer = point;
        IsDrawing = true;
        if (Mode is DrawMode.Line or DrawMode.Cursor)
        {
            _points.Clear();
            DestroyMarkers();
        }

        Log.Info("Started drawing");
        if (Mode == DrawMode.Line)
        {
            Append(point);
        }
    }

    /// <summary>While the pointer follows a stroke, a point further than the spacing from the last is kept.</summary>
    public void DragTo(Vector2 point)
    {
        Pointer = point;
        if (IsDrawing && Mode == DrawMode.Cursor && (_points.Count == 0 || Vector2.Distance(_points[^1], point) > PointSpacing))
        {
            Append(point);
        }
    }

    public void Release(Vector2 point)
    {
        Pointer = point;
        if (!IsDrawing)
        {
            return;
        }

        if (Mode == DrawMode.Points && _points.Exists(other => Vector2.Distance(other, point) < PointSpacing))
        {
            IsDrawing = false;
            return;
        }

        if (Mode is DrawMode.Points or DrawMode.Line)
        {
            Append(point);
        }

        StopDrawing();
    }

    public void ClearPoints()
    {
        _points.Clear();
        DestroyMarkers();
        PathStored?.Invoke([]);
    }

    /// <summary>Stores the markers' places as they stand.</summary>
    public void SavePoints() => PathStored?.Invoke([.. _markers.Select(marker => marker.LocalPosition)]);

    public void SetPath(IEnumerable<Vector2> points)
    {
        _points.Clear();
        DestroyMarkers();
        _points.AddRange(points);
        DrawPath();
    }

    public List<Vector2> GetPathPoints() => [.. _points];

    private void StopDrawing()
    {
        IsDrawing = false;
        Log.Info("Stopped drawing. Path points: " + string.Join(" ", _points.Select(Text)));
        if (Mode == DrawMode.Line)
        {
            FillInLine();
        }

        DestroyMarkers();
        DrawPath();
    }

    private void DrawPath()
    {
        DestroyMarkers();
        foreach (var (index, point) in _points.Index())
        {
            var marker = new Box(index == 0 ? StartColour : MarkerColour, Box.Round) { IgnoresTaps = true }
                .Named($"Point{index}")
                .Sized(MarkerSize);
            Add(marker);
            marker.LocalPosition = point;
            _markers.Add(marker);
        }

        PathStored?.Invoke([.. _points]);
    }

    /// <summary>The line from the first point to the last, its points evenly a spacing or less apart.</summary>
    private void FillInLine()
    {
        if (_points.Count == 0)
        {
            return;
        }

        var (first, last) = (_points[0], _points[^1]);
        var distance = Vector2.Distance(first, last);
        _points.Clear();
        if (distance < PointSpacing)
        {
            return;
        }

        var count = (int)MathF.Ceiling(distance / PointSpacing);
        _points.Add(first);
        for (var i = 1; i <= count - 2; i++)
        {
            _points.Add(first + ((last - first) * i / (count - 1)));
        }

        _points.Add(last);
    }

    private void Append(Vector2 point)
    {
        _points.Add(point);
        Log.Info("Added point: " + Text(point));
    }

    private void DestroyMarkers()
    {
        foreach (var marker in _markers)
        {
            marker.Destroy();
        }

        _markers.Clear();
    }

    private static string Text(Vector2 point) => point.ToString("0.#", CultureInfo.InvariantCulture);
}
