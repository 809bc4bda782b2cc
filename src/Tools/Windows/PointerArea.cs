using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tools.Windows;

/// <summary>
/// A node that tells of the mouse's press, drag, release and right-click on it, at points of its own space (the
/// origin at its pivot, y up), or of <see cref="Space"/> if that is set. A drag is told of from the first movement.
/// </summary>
public class PointerArea : Node, IPressTarget, IDragTarget, ISecondaryClickTarget
{
    private Touch? _finger;
    private Vector2 _last;

    public PointerArea() => CatchesTaps = true;

    public event Action<Vector2>? Pressed;

    /// <summary>At most once a movement, and at least once a frame in which the mouse moved.</summary>
    public event Action<Vector2>? Dragged;

    /// <summary>Also when the press was taken away, by a pause of the app.</summary>
    public event Action<Vector2>? Released;

    public event Action<Vector2>? RightClicked;

    /// <summary>The node in whose space the points are given.</summary>
    public Node? Space { get; set; }

    public bool IsHeld => _finger is not null;

    void IPressTarget.OnPointerDown(Touch touch)
    {
        if (_finger is null)
        {
            (_finger, _last) = (touch, touch.Position);
            Pressed?.Invoke(PointOf(touch.Position));
        }
    }

    void IPressTarget.OnPointerUp(Touch touch, bool tapped)
    {
        if (_finger != touch)
        {
            return;
        }

        Follow();
        _finger = null;
        Released?.Invoke(PointOf(touch.Position));
    }

    bool IDragTarget.OnBeginDrag(Touch touch) => touch == _finger;

    void IDragTarget.OnDrag(Touch touch) => Follow();

    void IDragTarget.OnEndDrag(Touch touch)
    {
    }

    void ISecondaryClickTarget.OnSecondaryClick(Vector2 position) => RightClicked?.Invoke(PointOf(position));

    /// <summary>A point of the world in the space that this area speaks in.</summary>
    public Vector2 PointOf(Vector2 world) => (Space ?? this).ToLocal(world);

    protected override void OnEnabled() => WhileActive.EveryFrame(Follow);

    protected override void OnDisabled() => _finger = null;

    // Moves shorter than a tap's wander are no drag to the engine, but they are part of a stroke.
    private void Follow()
    {
        if (_finger is { } finger && finger.Position != _last)
        {
            _last = finger.Position;
            Dragged?.Invoke(PointOf(finger.Position));
        }
    }
}
