using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Settings;

/// <summary>
/// One language to switch to: a card with a letter of its script and its name in its own words. While it is on, the
/// card is purple and carries a tick.
/// </summary>
public sealed class LanguageToggle : ThemedToggle
{
    public static readonly Vector2 CardSize = new(290, 270);

    private const float PlateSide = 136;
    private const float TickSide = 72;
    private const float SinkSeconds = 0.05f;
    private const float Depth = Theme.LipHeight - 3;

    // Each in its own script, so the same in every language of the app.
    private static readonly Dictionary<string, (string Name, string Letter)> Languages = new()
    {
        ["ru"] = ("Русский", "Я"),
        ["en"] = ("English", "A"),
        ["zh"] = ("中文", "中"),
        ["es"] = ("Español", "Ñ"),
        ["pt-BR"] = ("Português", "Ç"),
        ["de"] = ("Deutsch", "Ä"),
        ["fr"] = ("Français", "É"),
    };

    private static readonly TextStyle NameStyle = Theme.Small with { Font = Theme.HeadingFont, Wraps = false };
    private static readonly TextStyle LetterStyle = Theme.Number with { Size = 84 };
    private static readonly Tone Off = Theme.Paper with { Face = Theme.Well };

    private readonly Node _face = new Node().Fill();
    private readonly Label _name;
    private readonly Label _letter;
    private readonly TickBadge _tick = new(TickSide) { Active = false };

    /// <exception cref="ArgumentException">The app has no such language.</exception>
    public LanguageToggle(string code, ToggleGroup? group = null)
        : base(group)
    {
        var (name, letter) = Languages.TryGetValue(code, out var language)
            ? language
            : throw new ArgumentException($"There is no language {code}.", nameof(code));
        (Code, Name, Size) = (code, $"Language-{code}", CardSize);
        Add(_face.With(
            new Box(Theme.Paper.Face, Box.Round).Sized(PlateSide).At(Anchor.Top, 0, -30).With(
                _letter = new Label(LetterStyle, letter).Fill()),
            _name = new Label(NameStyle, name).Fill(18, 186, 18, 22),
            _tick.At(Anchor.TopRight, 8, 8)));
        Restyle();
    }

    /// <summary>The language's code, as the app's texts are named.</summary>
    public string Code { get; }

    protected override void Draw(Painter painter) =>
        painter.Slab(Bounds, IsOn ? Theme.Stories : Off, Theme.CornerRadius, sunk: -_face.AnchoredPosition.Y);

    protected override void OnPressedChanged()
    {
        base.OnPressedChanged();
        var down = new Vector2(0, -Depth);
        if (IsPressed)
        {
            _face.MoveTo(down, SinkSeconds);
        }
        else
        {
            _face.AnchoredPosition = down;
            _face.MoveTo(Vector2.Zero, Theme.Quick, Ease.OutBack);
        }
    }

    protected override void OnSwitched()
    {
        base.OnSwitched();
        Restyle();
    }

    private void Restyle()
    {
        _tick.Mark(IsOn);
        _name.Style = NameStyle with { Colour = IsOn ? Theme.Paper.Face : Theme.Ink };
        _letter.Style = LetterStyle with { Colour = IsOn ? Theme.Stories.Face : Theme.Ink };
    }
}
