using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Playtesting;

// What the player does. Points are window pixels from the top left.
public sealed partial class Playtest
{
    private const long Finger = 1;
    private const float DragPixelsPerFrame = 24;

    /// <summary>Raised with the path of a control that is about to be tapped.</summary>
    public event Action<string>? Tapping;

    public Vector2 CentreOf(string path) => CentreOf(Require(path));

    public Vector2 CentreOf(Node node) => Stage.Canvas.ToPixels(node.WorldBounds.Centre);

    /// <summary>Taps the middle of what shows of a node, and fails if a finger would land on another control.</summary>
    public void Tap(string path)
    {
        Tapping?.Invoke(path);
        var node = Require(path);
        var point = node.AndAncestors()
            .Where(above => above.Clips)
            .Aggregate(node.WorldBounds, (seen, clip) => Overlap(seen, clip.WorldBounds)).Centre;
        var hit = Stage.Canvas.NodeAt(point);
        if (hit is not null && !hit.AndAncestors().Contains(node) && !node.AndAncestors().Contains(hit))
        {
            throw new PlaytestException($"A tap on {path} lands on {hit}.");
        }

        Tap(Stage.Canvas.ToPixels(point));
    }

    public void Tap(Vector2 point) => Drag(point);

    /// <summary>Puts a finger down on the first point, moves it through the others, and lifts it.</summary>
    public void Drag(params IReadOnlyList<Vector2> points)
    {
        Touch(TouchPhase.Began, points[0]);
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            var frames = MathF.Ceiling(Vector2.Distance(from, to) / DragPixelsPerFrame);
            for (var frame = 1; frame <= frames; frame++)
            {
                Touch(TouchPhase.Moved, Vector2.Lerp(from, to, frame / frames));
            }
        }

        Touch(TouchPhase.Ended, points[^1]);
    }

    /// <summary>One frame of one finger.</summary>
    public void Touch(TouchPhase phase, Vector2 point, long finger = Finger)
    {
        Stage.Pointers.Report(finger, phase, point);
        Step();
    }

    /// <param name="notches">Positive away from the player.</param>
    public void Wheel(Vector2 point, float notches)
    {
        Stage.Pointers.ReportWheel(point, new Vector2(0, notches));
        Step();
    }

    public void Type(string text)
    {
        if (!Host.IsTextInputActive)
        {
            throw new PlaytestException("No field has the focus.");
        }

        Stage.Keyboard.ReportText(text);
        Step();
    }

    public void Press(EditKey key)
    {
        Stage.Keyboard.ReportKey(key);
        Step();
    }
}
