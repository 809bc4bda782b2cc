using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Controls;

/// <summary>Picks a number by a tap or a drag along its width. It has no look of its own.</summary>
public class Slider : Node, IPressTarget, IDragTarget
{
    private readonly float _min;
    private readonly float _max;
    private readonly float _step;

    /// <param name="step">The distance between the numbers on offer; 0 offers all.</param>
    public Slider(float min = 0, float max = 1, float step = 0)
    {
        (_min, _max, _step) = (min, max, step);
        Value = min;
        CatchesTaps = true;
    }

    public event Action<float>? Changed;

    public float Value
    {
        get;
        set
        {
            var stepped = _step > 0 ? _min + MathF.Round((value - _min) / _step) * _step : value;
            if (Change(ref field, Math.Clamp(stepped, _min, _max)))
            {
                Changed?.Invoke(field);
            }
        }
    }

    /// <summary>How far along the value lies, from 0 to 1.</summary>
    protected float Fraction => (Value - _min) / (_max - _min);

    /// <summary>The stretch that the handle's middle travels: the handle is as wide as the slider is high.</summary>
    protected Rect Travel => Rect.Around(Bounds.Centre, new Vector2(Width - Height, 0));

    void IPressTarget.OnPointerDown(Touch touch) => OnDrag(touch);

    void IPressTarget.OnPointerUp(Touch touch, bool tapped)
    {
    }

    bool IDragTarget.OnBeginDrag(Touch touch) => true;

    public void OnDrag(Touch touch) =>
        Value = float.Lerp(_min, _max, (ToLocal(touch.Position).X - Travel.Min.X) / Travel.Width);

    void IDragTarget.OnEndDrag(Touch touch)
    {
    }
}
