namespace Plumfeld.Engine.Controls;

/// <summary>Toggles of which at most one is on. A tap cannot switch that one off.</summary>
public sealed class ToggleGroup
{
    public Toggle? Chosen { get; internal set; }
}

/// <summary>A button that a tap switches on and off. It has no look of its own.</summary>
public class Toggle(ToggleGroup? group = null) : Button
{
    private bool _isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    protected override void OnTapped()
    {
        IsOn = !IsOn || group is not null;
        base.OnTapped();
    }

    protected virtual void OnSwitched()
    {
    }

    private void Set(bool on, bool notify)
    {
        if (!Change(ref _isOn, on))
        {
            return;
        }

        if (group is not null)
        {
            if (on)
            {
                group.Chosen?.Set(false, notify);
            }

            group.Chosen = on ? this : null;
        }

        OnSwitched();
        if (notify)
        {
            Changed?.Invoke(on);
        }
    }
}
