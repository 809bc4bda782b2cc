using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Controls;

/// <summary>
/// A window on content that is larger than it. Scroll views nest: a drag across one goes to the one around it.
/// </summary>
public class ScrollView : Node, IDragTarget, IWheelTarget, IFlingTarget
{
    private const float UnitsPerNotch = 220;

    /// <summary>How fast a fling dies away, and how fast pulled-out content springs back, each second.</summary>
    private const float Friction = 3.5f;
    private const float Spring = 14;

    /// <summary>The furthest that a finger can pull the content past its end.</summary>
    private const float Slack = 260;

    /// <summary>Content that moves fewer units a second than this can be tapped as if it stood still.</summary>
    private const float TappableSpeed = 200;

    private readonly Vector2 _axes;
    private Vector2 _grip;
    private Vector2 _velocity;
    private Vector2 _lastPosition;
    private bool _isDragged;

    public ScrollView(Axes axes, Node content)
    {
        _axes = new Vector2(axes.HasFlag(Axes.Horizontal) ? 1 : 0, axes.HasFlag(Axes.Vertical) ? 1 : 0);
        (Clips, CatchesTaps) = (true, true);
        Content = content;
    }

    /// <summary>Hangs from the top left corner, and is as wide or high as the view where it does not scroll.</summary>
    public Node Content
    {
        get;
        set
        {
            field = value.At(Anchor.TopLeft);
            value.AnchorMin = new Vector2(0, _axes.Y);
            value.AnchorMax = new Vector2(1 - _axes.X, 1);
            value.SizeDelta *= _axes;
            Add(value);
            StopMovement();
        }
    }

    /// <summary>0 shows the left or bottom end of the content, 1 its right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(
            Hidden.X > 0 ? -Content.AnchoredPosition.X / Hidden.X : 0,
            Hidden.Y > 0 ? 1 - Content.AnchoredPosition.Y / Hidden.Y : 1);
        set
        {
            Content.AnchoredPosition = new Vector2(-value.X, 1 - value.Y) * Hidden;
            StopMovement();
        }
    }

    private Vector2 Hidden => Vector2.Max(Content.Size - Size, Vector2.Zero) * _axes;

    public void StopMovement() => _velocity = Vector2.Zero;

    bool IFlingTarget.Catch()
    {
        var wasFast = _velocity.Length() > TappableSpeed;
        StopMovement();
        return wasFast;
    }

    bool IDragTarget.OnBeginDrag(Touch touch)
    {
        var way = Vector2.Abs(touch.Position - touch.StartPosition);
        _isDragged = (way.X > way.Y ? _axes.X : _axes.Y) > 0;
        _grip = Content.AnchoredPosition - ToLocal(touch.Position);
        _lastPosition = Content.AnchoredPosition;
        return _isDragged;
    }

    void IDragTarget.OnDrag(Touch touch)
    {
        var wanted = ToLocal(touch.Position) + _grip;
        var beyond = (wanted - Within(wanted)) * _axes;
        Content.AnchoredPosition = Within(wanted) + beyond * Slack / (Vector2.Abs(beyond) + new Vector2(2 * Slack));
    }

    void IDragTarget.OnEndDrag(Touch touch) => _isDragged = false;

    bool IWheelTarget.OnWheel(Vector2 notches)
    {
        // A plain wheel turns a sideways list too, unless a list around it scrolls up and down.
        var turnsSideways = _axes.Y == 0 && !Parent.AndAncestors().Any(node => node is ScrollView { Hidden.Y: > 0 });
        var turn = turnsSideways ? new Vector2(notches.X - notches.Y, 0) : notches;

        // A list that shows all it has leaves the wheel to the one around it.
        turn *= new Vector2(Hidden.X > 0 ? 1 : 0, Hidden.Y > 0 ? 1 : 0);
        _velocity -= turn * UnitsPerNotch * Friction;
        return turn != Vector2.Zero;
    }

    protected override void OnEnabled() => WhileActive.EveryFrame(Glide);

    private Vector2 Within(Vector2 position) => Vector2.Clamp(position, new(-Hidden.X, 0), new(0, Hidden.Y));

    private void Glide()
    {
        var (position, seconds) = (Content.AnchoredPosition, Stage.Time.Delta);
        if (seconds == 0)
        {
            return;
        }

        if (_isDragged)
        {
            _velocity = Vector2.Lerp(_velocity, (position - _lastPosition) / seconds, Math.Min(seconds * 20, 1));
            _lastPosition = position;
            return;
        }

        position += _velocity * seconds;
        var beyond = position - Within(position);
        _velocity *= MathF.Exp(-seconds * (beyond == Vector2.Zero ? Friction : 3 * Spring));
        _velocity = _velocity.Length() < 10 ? Vector2.Zero : _velocity;
        beyond = beyond.Length() < 1 ? Vector2.Zero : beyond * MathF.Exp(-seconds * Spring);
        Content.AnchoredPosition = Within(position) + beyond;
    }
}
