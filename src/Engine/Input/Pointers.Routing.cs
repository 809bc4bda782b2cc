/*
 * Walks from the node under a pointer up through its ancestors to choose who hears of it. A new
 * touch goes through Press, later reports through Move, and its end, or a lock, through LetGo. The
 * hit found in Press is kept on the touch, so a drag is offered along that path wherever the
 * finger has gone since. Pressed and Dragged hold who is still owed an OnPointerUp or OnEndDrag.
 */
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Input;

// Which node hears of a touch.
public sealed partial class Pointers
{
    // A small child's tap wanders: only beyond this many canvas units is it a drag.
    private const float DragThreshold = 28;

    private static IEnumerable<T> Targets<T>(Node? hit) =>
        hit.AndAncestors().Where(node => node is { ActiveInTree: true, InteractableInTree: true }).OfType<T>();

    // A control that is switched off swallows the press rather than passing it to one around it.
    private static IPressTarget? PressTargetOf(Node? hit) =>
        hit.AndAncestors().FirstOrDefault(node => node is IPressTarget) is { InteractableInTree: true } nearest
            ? (IPressTarget)nearest
            : null;

    private bool IsLockedOut(Node? hit) => IsLocked && !hit.AndAncestors().Any(node => node.IgnoresLock);

    private void Press(Touch touch)
    {
        var hit = _stage.Canvas.NodeAt(touch.Position);
        if (IsLockedOut(hit))
        {
            // The touch stays listed, but with no Hit and with MayDrag false, so its later moves
            // and its end reach no node.
            return;
        }

        touch.Hit = hit;
        touch.MayDrag = true;
        var stopsFling = false;
        foreach (var target in Targets<IFlingTarget>(touch.Hit))
        {
            // This does not short-circuit: fling targets further up are stopped too, even after
            // one has answered true.
            stopsFling |= target.Catch();
        }

        touch.Pressed = stopsFling ? null : PressTargetOf(touch.Hit);
        _stage.Keyboard.LoseFocusUnless(touch.Pressed);
        touch.Pressed?.OnPointerDown(touch);
    }

    private void Move(Touch touch)
    {
        if (touch.MayDrag && Vector2.Distance(touch.Position, touch.StartPosition) > DragThreshold)
        {
            BeginDrag(touch);
        }

        if (touch.Dragged is Node { ActiveInTree: true })
        {
            touch.Dragged.OnDrag(touch);
        }
    }

    private void BeginDrag(Touch touch)
    {
        (touch.MayDrag, touch.IsDrag) = (false, true);
        // Asked lazily, nearest first, until one accepts; a target that another finger already
        // drags is passed over.
        touch.Dragged = Targets<IDragTarget>(touch.Hit)
            .Where(target => !_touches.Exists(other => other.Dragged == target))
            .FirstOrDefault(target => target.OnBeginDrag(touch));
        if (touch.Dragged is not null && !ReferenceEquals(touch.Dragged, touch.Pressed))
        {
            EndPress(touch, tapped: false);
        }
    }

    private void LetGo(Touch touch)
    {
        // Cleared before the callback, so that a handler which sets IsLocked, and so lets go of
        // the touches again, cannot end this drag twice.
        var dragged = touch.Dragged;
        (touch.Dragged, touch.MayDrag) = (null, false);
        if (dragged is Node { IsDestroyed: false })
        {
            _stage.Journal.Guard(touch, dragged.OnEndDrag);
        }

        // A tap needs the same press target, not the same node: pressing a button's label and
        // releasing on its edge counts.
        _stage.Journal.Guard(() => EndPress(
            touch,
            tapped: touch.Phase == TouchPhase.Ended
                && dragged is null
                && !IsLockedOut(touch.Hit)
                && PressTargetOf(_stage.Canvas.NodeAt(touch.Position)) == touch.Pressed));
    }

    private static void EndPress(Touch touch, bool tapped)
    {
        var pressed = touch.Pressed;
        touch.Pressed = null;
        if (pressed is Node { IsDestroyed: false })
        {
            pressed.OnPointerUp(touch, tapped);
        }
    }

    private void Turn(Vector2 position, Vector2 notches) => _stage.Journal.Guard(() =>
    {
        var hit = IsLocked ? null : _stage.Canvas.NodeAt(position);
        // Any stops at the first target that used the notches.
        _ = Targets<IWheelTarget>(hit).Any(target => target.OnWheel(notches));
    });

    private void ClickSecondary(Vector2 position) => _stage.Journal.Guard(() =>
    {
        var hit = IsLocked ? null : _stage.Canvas.NodeAt(position);
        Targets<ISecondaryClickTarget>(hit).FirstOrDefault()?.OnSecondaryClick(position);
    });
}
