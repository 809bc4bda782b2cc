using Plumfeld.Engine.Hosting;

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
    private readonly IHost _host;

    internal Keyboard(IHost host) => _host = host;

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
            _host.SetTextInput(value is not null);
            before?.OnFocusChanged(false);
            value?.OnFocusChanged(true);
        }
    }

    public void ReportText(string text) => Stage.Current.Journal.Guard(() => Focus?.OnText(text));

    public void ReportKey(EditKey key) => Stage.Current.Journal.Guard(() => Focus?.OnKey(key));

    internal void LoseFocusUnless(object? pressed)
    {
        if (pressed != Focus)
        {
            Focus = null;
        }
    }
}
