using Plumfeld.Core.Device;
using Plumfeld.Engine.Controls;
using Plumfeld.Lobby.Settings;

namespace Plumfeld.Lobby.Library;

// The seven languages, one toggle each, of which the current one is on.
public sealed partial class LobbySceneView
{
    private readonly ToggleGroup _languageGroup = new();
    private readonly List<LanguageToggle> _languageToggles = [];

    /// <summary>In the order of <see cref="LanguageManager.Codes"/>.</summary>
    public IReadOnlyList<LanguageToggle> LanguageToggles => _languageToggles;

    /// <summary>Marks the language in use. Marking it is no choice of the child, so it raises nothing.</summary>
    public void InitToggles(string code)
    {
        for (var k = 0; k < _languageToggles.Count; k++)
        {
            _languageToggles[k].SetWithoutNotify(LanguageManager.Codes[k] == code);
        }
    }

    private void WireLanguages(Func<string, ToggleGroup, LanguageToggle> create)
    {
        foreach (var code in LanguageManager.Codes)
        {
            var toggle = create(code, _languageGroup);
            toggle.Changed += isOn =>
            {
                if (isOn)
                {
                    OnSelectLanguageEvent(code);
                }
            };
            _languageToggles.Add(toggle);
        }
    }
}
