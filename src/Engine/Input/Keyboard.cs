using Plumfeld.Engine.Flow;

namespace Plumfeld.Engine.Input;

public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
}

/// <summary>What can hold the keyboard's focus.</summary>
public interface ITypingTarget
{
    void OnText(string text);

    void OnKey(EditKey key);

    void OnFocusChanged(bool focused);
}

/// <summary>Hands what the user types to the one field that has the focus.</summary>
public sealed class Keyboard
{
    private readonly Stage _stage;

    internal Keyboard(Stage stage) => _stage = stage;

    public ITypingTarget? Focus
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            (var before, field) = (field, value);
            _stage.Host.SetTextInput(value is not null);
            before?.OnFocusChanged(false);
            value?.OnFocusChanged(true);
        }
    }

    /// <summary>A letter pressed with Ctrl, or with Command on a Mac, such as 's' to save.</summary>
    public event Action<char>? CommandPressed;

    public void ReportText(string text) => Deliver(() => Focus?.OnText(text));

    public void ReportCommand(char letter) => Deliver(() => CommandPressed?.Invoke(char.ToLowerInvariant(letter)));

    public void ReportKey(EditKey key) => Deliver(() => Focus?.OnKey(key));

    internal void LoseFocusUnless(object? pressed)
    {
        if (pressed != Focus)
        {
            Focus = null;
        }
    }

    private void Deliver(Action typing)
    {
        using var scope = new Lifetime.Scope(_stage.Lifetime);
        _stage.Journal.Guard(typing);
    }
}
