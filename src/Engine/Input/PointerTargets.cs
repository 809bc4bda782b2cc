namespace Plumfeld.Engine.Input;

/// <summary>A node that is told of presses on itself and on all below it. The nearest one gets them.</summary>
public interface IPressTarget
{
    void OnPointerDown(Touch touch);

    /// <param name="tapped">False when the finger left the node, became a drag or was taken away.</param>
    void OnPointerUp(Touch touch, bool tapped);
}

/// <summary>A node that can be dragged from itself and from all below it.</summary>
public interface IDragTarget
{
    /// <summary>Answers whether it takes the drag. If not, the next target above it is asked.</summary>
    bool OnBeginDrag(Touch touch);

    void OnDrag(Touch touch);

    void OnEndDrag(Touch touch);
}

/// <summary>A node that answers the mouse wheel over itself and over all below it.</summary>
public interface IWheelTarget
{
    /// <summary>Notches count to the right and away from the user. Answers whether it used them.</summary>
    bool OnWheel(Vector2 notches);
}

/// <summary>A node that answers a click of the mouse's other button on itself and on all below it.</summary>
public interface ISecondaryClickTarget
{
    /// <param name="position">Where the mouse was, in world space.</param>
    void OnSecondaryClick(Vector2 position);
}
