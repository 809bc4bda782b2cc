using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>The system took the finger away: it is not a tap.</summary>
    Cancelled,
}

/// <summary>A finger on the screen, or the mouse while its button is down. Positions are in world space.</summary>
public sealed class Touch
{
    internal Touch(long id, Vector2 position) => (Id, StartPosition, Position) = (id, position, position);

    public long Id { get; }

    public Vector2 StartPosition { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>What happened to it in this frame.</summary>
    public TouchPhase Phase { get; internal set; }

    /// <summary>The node that caught it when it began, if any did.</summary>
    public Node? Hit { get; internal set; }

    /// <summary>Whether it has wandered too far for a tap, even if no node took the drag.</summary>
    public bool IsDrag { get; internal set; }

    internal IPressTarget? Pressed { get; set; }

    internal IDragTarget? Dragged { get; set; }

    /// <summary>Whether a drag target may still take it.</summary>
    internal bool MayDrag { get; set; }

    internal bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
