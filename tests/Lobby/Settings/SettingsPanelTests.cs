/*
 * Opens the settings panel in windows of several shapes and in every language, and checks its
 * layout, its closing and what its buttons lead to. The panel slides, so many tests wait a chosen
 * time in order to act during the slide or after it. CloseSettingsPanel is counted to show that
 * one closing is reported once. AssertFits measures whatever is visible at the moment, so the
 * layout test calls it for the panel and again with each popup open.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics.Advertising.Mediation;
using Plumfeld.Core.Device;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using Plumfeld.Lobby.Settings;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics.Advertising;
using SkiaSharp;

namespace Plumfeld.Tests.Lobby.Settings;

public sealed class SettingsPanelTests
{
    /// <summary>
    /// A point outside the panel in the usual window. A tap here closes the panel, unless the
    /// languages lie open over it.
    /// </summary>
    private static readonly Vector2 BesidePanel = new(1700, 540);

    /// <summary>
    /// Taken from the app's own list of codes, so a language added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Languages => [.. LanguageManager.Codes];

    /// <summary>
    /// The last value is the least height allowed as a share of the usual one. At 1920 by 1080 the
    /// buttons may shrink to 0.8; in the other windows the range runs from 1 to 1, so they must
    /// keep their full height.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.8f)]
    [InlineData(2560, 1080, 1)]
    [InlineData(1920, 822, 1)]
    [InlineData(1024, 768, 1)]
    public void Every_button_of_the_panel_is_whole_on_the_screen_in_any_shape_of_window(
        int width, int height, float leastScale)
    {
        using var app = Playtest.WithSettingsPanel(options: new PlaytestOptions { Window = new SKSizeI(width, height) });
        app.OpenSettingsPanel();
        var screen = app.Stage.Canvas.Bounds;
        var buttons = Playtest.Below(app.Find("SettingsPanel")!).OfType<MenuButton>().ToList();
        // Assert.All passes on an empty list, so the count comes first to prove that there are
        // buttons to check.
        Assert.Equal(5, buttons.Count);
        Assert.All(buttons, button => Assert.True(
            screen.Contains(button.WorldBounds.Min) && screen.Contains(button.WorldBounds.Max), button.Name));
        Assert.All(buttons, button => Assert.InRange(button.WorldBounds.Height / MenuButton.UsualHeight, leastScale, 1));
    }

    [Fact]
    public void The_panel_closes_once_it_has_slid_away_and_not_if_it_is_called_back()
    {
        using var app = Playtest.WithSettingsPanel();
        var closings = 0;
        app.SettingsPanel.CloseSettingsPanel += () => closings++;
        app.OpenSettingsPanel();
        Assert.True(app.SettingsPanel.IsOpenPanel);

        app.Tap(BesidePanel);
        app.Wait(0.3f);
        // After 0.3 seconds the panel is still sliding: it counts as open and has reported
        // nothing. Half a second later it is closed, hidden and reported once.
        Assert.Equal((true, 0), (app.SettingsPanel.IsOpenPanel, closings));
        app.Wait(0.5f);
        Assert.Equal((false, 1, false), (app.SettingsPanel.IsOpenPanel, closings, app.Shows("SettingsPanel")));

        app.OpenSettingsPanel();
        app.Tap("ClosePanel");
        app.Wait(0.2f);
        // Called back 0.2 seconds into the slide. The wait that follows is longer than a whole
        // slide takes, so a closing that had not been called off would raise the count to 2.
        app.SettingsPanel.ShowSettingsPanel();
        app.Wait(1.5f);
        Assert.Equal((true, 1, true), (app.SettingsPanel.IsOpenPanel, closings, app.Shows("EditProfileButton")));
    }

    [Theory]
    [InlineData("ClosePanel")]
    [InlineData("EditProfileButton")]
    [InlineData("LanguagesButton")]
    public void A_panel_on_its_way_out_answers_no_button(string button)
    {
        using var app = Playtest.WithSettingsPanel();
        var closings = 0;
        app.SettingsPanel.CloseSettingsPanel += () => closings++;
        app.OpenSettingsPanel();
        app.Tap(BesidePanel);
        app.Wait(0.1f);
        // The panel is moving, so the button's centre is taken at the moment of the tap.
        app.Tap(app.CentreOf(button));
        app.Wait(0.2f);
        Assert.False(ShowsAPopup(app));
        app.Wait(1);
        // Still one closing, even when the button tapped on the way out was ClosePanel itself.
        Assert.Equal((false, 1), (app.SettingsPanel.IsOpenPanel, closings));

        app.OpenSettingsPanel();
        // A popup asked for during the slide must not turn up late, at the next opening, either.
        Assert.False(ShowsAPopup(app));
    }

    [Theory]
    [InlineData("AddChildButton")]
    [InlineData("ParentsButton")]
    [InlineData("PrintablesButton")]
    public void The_parts_still_to_come_say_so_and_change_nothing(string button)
    {
        using var app = Playtest.WithSettingsPanel(options: new PlaytestOptions { Window = PlaytestOptions.Square });
        var before = app.Saved!;
        app.OpenSettingsPanel();
        app.Tap(button);
        app.Wait(1);
        // Compared with the translation of the key, so the test does not depend on the wording or
        // the language.
        Assert.Equal(app.Stage.Localization.Translate("loc_next_update_popup_text"), app.TextOf("InfoPopup/Text"));

        app.Tap("Ok");
        app.Wait(1);
        Assert.Equal((false, true), (app.Shows(InfoPopupView.Address), app.SettingsPanel.IsOpenPanel));
        // Compares the two saves by their contents and not by reference, so any value that the
        // button changed would show.
        Assert.Equivalent(before, app.Saved);
    }

    /// <summary>
    /// Both conditions are needed: the button shows in the last case alone, online and with consent
    /// settings.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Privacy_is_offered_only_online_and_where_the_advertiser_has_consent_settings(
        bool online,
        bool platform,
        bool shows)
    {
        // The scripted mediation takes the place of the app's own, which lets the test set the
        // consent platform and count the flows. The cast below relies on this binding.
        using var app = Playtest.WithSettingsPanel(options: new PlaytestOptions
        {
            Window = PlaytestOptions.Square,
            Rebind = services => services.AddSingleton<IAdMediation, ScriptedMediation>(),
        });
        var mediation = (ScriptedMediation)app.Get<IAdMediation>();
        mediation.HasConsentPlatform = platform;

        // Asked again at each opening: the panel was open before with the network the other way.
        app.Host.IsNetworkAvailable = !online;
        app.OpenSettingsPanel();
        // The first opening has the network the other way round. In the case of true and true the
        // button is missing here and appears at the second opening; with false and true it is here
        // first and must go away.
        Assert.Equal(!online && platform, app.Shows("PrivacyButton"));
        app.Tap("ClosePanel");
        app.Wait(1);

        app.Host.IsNetworkAvailable = online;
        app.OpenSettingsPanel();
        Assert.Equal(shows, app.Shows("PrivacyButton"));
        if (shows)
        {
            app.Tap("PrivacyButton");
            Assert.Equal(1, mediation.ConsentFlows);
        }
    }

    [Fact]
    public void The_languages_open_over_the_panel_with_the_toggles_that_the_lobby_gives_them()
    {
        using var app = Playtest.WithSettingsPanel();
        var view = app.InScene<PlayerSettingsPanelView>();
        var group = new ToggleGroup();
        // The test fills in the toggles itself, since here the lobby is not there to do it. They
        // share one group, so after taps on de and zh only zh is left chosen.
        view.LanguageSettings.Choices.With(LanguageManager.Codes.Select(code => new LanguageToggle(code, group)));
        app.OpenSettingsPanel();

        app.Tap("LanguagesButton");
        app.Wait(0.6f);
        app.Tap("Language-de");
        app.Tap("Language-zh");
        app.Wait(0.3f);
        Assert.Equal("Language-zh", group.Chosen?.Name);
        // Only the last word of a toggle's text is looked at. These words must be neither empty
        // nor alike, so a language that showed another's name would fail.
        var names = LanguageManager.Codes.Select(code => app.TextOf($"Language-{code}").Split(' ')[^1]).ToList();
        var eachOwnName = names.TrueForAll(name => name != "") && names.Distinct().Count() == names.Count;
        Assert.True(eachOwnName, string.Join(' ', names));

        app.Tap(BesidePanel);
        // With the languages open, a tap beside the panel closes neither them nor the panel
        // beneath; they have their own button for that.
        Assert.True(app.Shows("LanguageSettings"));
        app.Tap("CloseLanguages");
        app.Wait(0.5f);
        Assert.Equal((false, true), (app.Shows("LanguageSettings"), app.Shows("LanguagesButton")));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_fits_large_enough_and_every_control_takes_a_whole_finger(string language)
    {
        using var app = Playtest.WithSettingsPanel(options: new PlaytestOptions
        {
            Window = PlaytestOptions.Square,
            SystemLanguage = language,
        });
        var view = app.InScene<PlayerSettingsPanelView>();
        view.LanguageSettings.Choices.With(LanguageManager.Codes.Select(code => new LanguageToggle(code)));
        app.SettingsPanel.ShowSettingsPanel();
        // Switched on directly, without the network or the advertiser, so that this button is
        // measured along with the others.
        view.SetActivePrivacyButton(true);
        app.Wait(1);
        AssertFits(app);
        // One popup is closed before the next is opened, because both are reached from buttons on
        // the panel.
        foreach (var (open, close) in new[] { ("EditProfileButton", "Back"), ("LanguagesButton", "CloseLanguages") })
        {
            app.Tap(open);
            app.Wait(0.6f);
            AssertFits(app);
            app.Tap(close);
            app.Wait(0.5f);
        }
    }

    private static bool ShowsAPopup(Playtest app) => app.Shows("EditProfile") || app.Shows("LanguageSettings");

    private static void AssertFits(Playtest app)
    {
        var screen = app.Stage.Canvas.Bounds;
        var shown = app.Visible();
        // Empty labels are left out, as they have no text to read. The others must lie wholly on
        // the screen, with letters of at least 40 on no more than two lines, so text can't be made
        // to fit by shrinking it further.
        Assert.All(shown.OfType<Label>().Where(label => label.Text != ""), label =>
        {
            Assert.True(screen.Contains(label.WorldBounds.Min) && screen.Contains(label.WorldBounds.Max), label.Text);
            Assert.True(label.FontSize >= 40 && label.LineCount <= 2, $"{label.Text} at {label.FontSize}");
        });
        Assert.All(shown.Where(node => node is PushButton or Toggle or TextInput or Dropdown), control =>
        {
            // The shorter side decides: a control 300 wide and 90 high is judged by the 90.
            var side = Math.Min(control.WorldBounds.Width, control.WorldBounds.Height);
            Assert.True(side >= Theme.TouchSize, $"{control.Name} is {side} across");
        });
    }
}
