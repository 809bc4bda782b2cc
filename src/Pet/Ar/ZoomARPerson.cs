/*
 * Turns wheel notches and the changing distance between exactly two touches into signed amounts,
 * and raises both through the same event.
 */
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Ar;

/// <summary>Resizes the puppy in the camera view by two fingers spread or pinched, or by the mouse wheel.</summary>
public sealed class ZoomARPerson : Node, IWheelTarget
{
    private const float PerPixel = 0.001f;
    private const float PerNotch = 0.05f;

    private float? _lastSpread;

    public ZoomARPerson() => (Name, CatchesTaps) = ("Zoom", true);

    public event Action<float>? Zoom;

    public bool OnWheel(Vector2 notches)
    {
        Zoom?.Invoke(notches.Y * PerNotch);
        return true;
    }

    protected override void OnStart() => WhileActive.EveryFrame(() =>
    {
        var touches = Stage.Pointers.Touches;
        var spread = touches.Count == 2 ? Vector2.Distance(touches[0].Position, touches[1].Position) : (float?)null;
        if (spread is { } now && _lastSpread is { } before)
        {
            Zoom?.Invoke((now - before) * PerPixel);
        }

        // Stored even when null, so a lifted or third finger ends the gesture, and the next pair
        // measures from its own distance instead of jumping.
        _lastSpread = spread;
    });
}
