using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Settings;

/// <summary>
/// The choice of language, over the settings panel, with a button that closes it. The toggles belong to the lobby's
/// view, which makes and wires them and puts them into <see cref="Choices"/>, a row that shows them in the order
/// added.
/// </summary>
public sealed class LanguageSettingsView : SettingsPopup
{
    private const float PictureHeight = 300;
    private const float PictureSink = 190;

    private readonly RoundButton _closeButton;

    public LanguageSettingsView()
        : base("LanguageSettings")
    {
        var panel = new Panel { Padding = new Padding(56, PictureHeight - PictureSink + Theme.Gap, 56, 64) }.With(
            Choices,
            new Image("settings-languages") { Floats = true }.Sized(760, PictureHeight).At(Anchor.Top, 0, PictureSink),
            _closeButton = new RoundButton("CloseLanguages", Icons.Close, Theme.Love) { Floats = true }
                .At(Anchor.TopRight, 40, 40));
        var dialog = new Node { panel.At(Anchor.Bottom) }.Sized(2320, 720);
        Card.Add(new FitInside(dialog, largestScale: 1.1f).Fill(Theme.Margin));
        _closeButton.Tapped = HideLanguageSettingsPopup;
    }

    /// <summary>Where the lobby puts its language toggles.</summary>
    public Row Choices { get; } = new Row(Theme.Gap / 1.5f) { Name = "Choices" };

    public void ShowLanguageSettingsPopup() => Show();

    public void HideLanguageSettingsPopup() => Hide();
}
