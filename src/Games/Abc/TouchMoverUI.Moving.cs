using Plumfeld.Engine.Motion;

namespace Plumfeld.Games.Abc;

// How the finger claims dots and the animal runs after it.
public sealed partial class TouchMoverUI
{
    /// <summary>The finger at a point of the canvas: the next dot or the one after is claimed, if either is near or behind it.</summary>
    public void OnDrag(Vector2 finger)
    {
        if (!IsInteractable || !isDragging || currentPointIndex >= _currentPath.Count - 1)
        {
            return;
        }

        var threshold = touchThreshold / Stage.Canvas.PixelsPerUnit;
        var cursor = WorldPosition;
        for (var k = currentPointIndex + 1; k <= currentPointIndex + 2 && k < _currentPath.Count; k++)
        {
            var dot = _currentPath[k].WorldPosition;
            var heading = Direction(dot - cursor);
            var beyond = Direction(finger - dot);
            if (Vector2.Distance(finger, dot) < threshold || Vector2.Dot(heading, beyond) > AheadCosine)
            {
                for (var i = currentPointIndex + 1; i <= k; i++)
                {
                    if (!_needToVisitPoints.Contains(_currentPath[i]))
                    {
                        _needToVisitPoints.Add(_currentPath[i]);
                    }
                }

                currentPointIndex = k;
                if (!IsMoving)
                {
                    MoveToNextPoint();
                }

                return;
            }
        }
    }

    /// <summary>Runs to the next claimed dot, faster while more are waiting; at the stroke's last dot, the stroke is done.</summary>
    public void MoveToNextPoint()
    {
        if (_needToVisitPoints.Count == 0)
        {
            moveTweener = null;
            if (currentPointIndex == _currentPath.Count - 1)
            {
                OnPathFinished();
                isDragging = false;
            }

            return;
        }

        var dot = _needToVisitPoints[0];
        _needToVisitPoints.RemoveAt(0);
        dot.Active = false;
        var (from, to) = (WorldPosition, dot.WorldPosition);
        var speed = moveSpeed + QueuedDotSpeed * _needToVisitPoints.Count;
        var letter = _currentLetter!;
        moveTweener = this.Animate(from, to, Vector2.Distance(from, to) / speed, position =>
        {
            WorldPosition = position;
            letter.ScratchHole(AnchoredPosition);
        }, Ease.Linear).Then(MoveToNextPoint);
    }

    public void OnPathFinished()
    {
        PathFinished?.Invoke();
        var letter = _currentLetter!;
        letter.ScratchHole(AnchoredPosition);
        if (letter.RequestNextPath())
        {
            SetPath(letter.GetPathPoints(), instant: false);
        }
    }

    private static Vector2 Direction(Vector2 vector)
    {
        var length = vector.Length();
        return length > Tiny ? vector / length : Vector2.Zero;
    }
}
