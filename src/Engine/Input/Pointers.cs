using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Input;

/// <summary>The fingers on the screen. The host reports them in pixels, and each frame hands them on.</summary>
public sealed partial class Pointers
{
    private readonly Stage _stage;
    private readonly Queue<(long Id, TouchPhase Phase, Vector2 Pixel)> _reports = new();
    private readonly Queue<(Vector2 Pixel, Vector2 Notches)> _wheelTurns = new();
    private readonly Queue<Vector2> _secondaryClicks = new();
    private Vector2? _mousePixel;
    private (Node? Node, bool IsKnown) _hovered;
    private readonly List<Touch> _touches = [];

    internal Pointers(Stage stage) => _stage = stage;

    /// <summary>In the order in which they began. A touch stays listed for the frame in which it ends.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>While locked, only nodes that ignore the lock hear of touches. All are still listed.</summary>
    public bool IsLocked
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                _touches.ForEach(LetGo);
            }
        }
    }

    /// <summary>The node that the mouse would tap, with a button down or not; none while the mouse is away.</summary>
    /// <remarks>Found when first asked for in a frame, so that an app that never asks pays for no search.</remarks>
    public Node? Hovered
    {
        get
        {
            if (!_hovered.IsKnown)
            {
                var canvas = _stage.Canvas;
                var over = _mousePixel is { } mouse && !IsLocked ? canvas.NodeAt(canvas.FromPixels(mouse)) : null;
                _hovered = (over, true);
            }

            return _hovered.Node;
        }
    }

    public void Report(long id, TouchPhase phase, Vector2 pixel) => _reports.Enqueue((id, phase, pixel));

    /// <summary>Says where the mouse is, or that it has left the window.</summary>
    public void ReportHover(Vector2? pixel) => (_mousePixel, _hovered) = (pixel, default);

    public void ReportSecondaryClick(Vector2 pixel) => _secondaryClicks.Enqueue(pixel);

    public void ReportWheel(Vector2 pixel, Vector2 notches) => _wheelTurns.Enqueue((pixel, notches));

    internal void CancelAll()
    {
        _reports.Clear();
        _touches.ForEach(touch => Report(touch.Id, TouchPhase.Cancelled, _stage.Canvas.ToPixels(touch.Position)));
    }

    internal void Dispatch()
    {
        _touches.RemoveAll(static touch => touch.IsOver);
        _touches.ForEach(static touch => touch.Phase = TouchPhase.Stationary);

        while (_reports.TryPeek(out var report) && !MustWait(Find(report.Id), report.Phase))
        {
            _reports.Dequeue();
            Apply(report.Id, report.Phase, _stage.Canvas.FromPixels(report.Pixel));
        }

        while (_wheelTurns.TryDequeue(out var turn))
        {
            Turn(_stage.Canvas.FromPixels(turn.Pixel), turn.Notches);
        }

        while (_secondaryClicks.TryDequeue(out var click))
        {
            ClickSecondary(_stage.Canvas.FromPixels(click));
        }

        _hovered = default;
    }

    // Whoever reads the touches once a frame must see each begin and each end, however quick the tap.
    private static bool MustWait(Touch? touch, TouchPhase phase) =>
        touch is not null && (touch.IsOver || (touch.Phase == TouchPhase.Began && phase != TouchPhase.Moved));

    private Touch? Find(long id)
    {
        foreach (var touch in _touches)
        {
            if (touch.Id == id)
            {
                return touch;
            }
        }

        return null;
    }

    private void Apply(long id, TouchPhase phase, Vector2 position)
    {
        var touch = Find(id);
        if (touch is null && phase == TouchPhase.Began)
        {
            _touches.Add(touch = new Touch(id, position));
            _stage.Journal.Guard(touch, Press);
        }
        else if (touch is not null && phase is (TouchPhase.Began or TouchPhase.Moved))
        {
            touch.Position = position;
            touch.Phase = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
            _stage.Journal.Guard((Pointers: this, Touch: touch), static moved => moved.Pointers.Move(moved.Touch));
        }
        else if (touch is not null)
        {
            (touch.Position, touch.Phase) = (position, phase);
            LetGo(touch);
        }
    }
}
