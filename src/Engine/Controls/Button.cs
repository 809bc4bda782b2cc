using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Controls;

/// <summary>An area that answers taps. It has no look of its own.</summary>
public class Button : Node, IPressTarget
{
    private Touch? _finger;

    public Button() => CatchesTaps = true;

    public Action? Tapped { get; set; }

    public bool IsPressed => _finger is not null;

    // A whole hand on a button is one tap: only the first finger counts.
    void IPressTarget.OnPointerDown(Touch touch)
    {
        if (_finger is null)
        {
            _finger = touch;
            OnPressedChanged();
        }
    }

    void IPressTarget.OnPointerUp(Touch touch, bool tapped)
    {
        if (_finger != touch)
        {
            return;
        }

        _finger = null;
        OnPressedChanged();
        if (tapped)
        {
            OnTapped();
        }
    }

    protected virtual void OnPressedChanged()
    {
    }

    protected virtual void OnTapped() => Tapped?.Invoke();
}
