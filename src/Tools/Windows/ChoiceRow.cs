using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;

namespace Plumfeld.Tools.Windows;

/// <summary>Toggles side by side of which one is on, such as the game types or the layouts of a level.</summary>
public sealed class ChoiceRow : Row
{
    private readonly ToggleGroup _group = new();
    private readonly List<ToolToggle> _toggles;

    /// <param name="first">The choice that is on at first, without a <see cref="Chosen"/> event.</param>
    public ChoiceRow(IEnumerable<string> texts, int first = 0)
        : base(ToolLook.Gap / 2)
    {
        _toggles = [.. texts.Select(text => new ToolToggle(text, _group))];
        for (var i = 0; i < _toggles.Count; i++)
        {
            var index = i;
            _toggles[i].Changed += on =>
            {
                if (on)
                {
                    Chosen?.Invoke(index);
                }
            };
            Add(_toggles[i]);
        }

        _toggles.ElementAtOrDefault(first)?.SetWithoutNotify(true);
    }

    /// <summary>Tells which toggle was switched on, by a tap or by <see cref="Value"/>.</summary>
    public event Action<int>? Chosen;

    public IReadOnlyList<ToolToggle> Toggles => _toggles;

    /// <summary>The index of the toggle that is on, or −1.</summary>
    public int Value
    {
        get => _toggles.FindIndex(toggle => toggle.IsOn);
        set => _toggles[value].IsOn = true;
    }

    /// <summary>Switches a toggle on without telling anyone.</summary>
    public void SetWithoutNotify(int index) => _toggles[index].SetWithoutNotify(true);
}
