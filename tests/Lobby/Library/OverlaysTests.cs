/*
 * Exercises what opens over the lobby: the profile panel with its name editor and language choice,
 * and the popup that offers a game. Each test opens its overlay by a tap or a call on the lobby
 * view, waits for it to settle, makes a choice, and then reads the outcome from the lobby, its
 * event or the localisation.
 */
using Plumfeld.Engine.Input;

namespace Plumfeld.Tests.Lobby.Library;

public sealed class OverlaysTests
{
    [Fact]
    public void The_profile_button_opens_the_panel_and_shows_the_name_as_soon_as_it_is_saved()
    {
        using var app = LobbyPlay.WithBooks(save => save.PlayerName = "Li");
        Assert.Equal("Li", app.TextOf("Profile/ProfileName"));
        app.Tap("Profile");
        app.Wait(1);
        Assert.True(app.Shows("EditProfileButton"));

        app.Tap("EditProfileButton");
        app.Wait(0.6f);
        app.Tap("NameField");
        // The field starts with Li, so Backspace leaves L and typing ena makes Lena.
        app.Press(EditKey.Backspace);
        app.Type("ena");
        app.Tap("Avatar3");
        app.Tap("Save");
        app.Wait(0.3f);
        // The lobby must already hold the new name and avatar while the panel is open; the label
        // on the button is read after closing.
        Assert.Equal("Lena", app.Lobby.ProfileName);
        Assert.Equal("avatar-3", app.Lobby.ProfileAvatar);

        app.Tap("Back");
        app.Wait(0.5f);
        app.Tap("ClosePanel");
        app.Wait(1);
        Assert.Equal("Lena", app.TextOf("Profile/ProfileName"));
    }

    [Fact]
    public void The_languages_of_the_settings_are_the_lobby_s_own_toggles()
    {
        using var app = LobbyPlay.WithBooks();
        app.Tap("Profile");
        app.Wait(1);
        app.Tap("LanguagesButton");
        app.Wait(1);
        Assert.All(app.Lobby.LanguageToggles, toggle => Assert.True(app.Shows($"Choices/{toggle.Name}")));

        app.Tap("Language-ru");
        app.Wait(0.5f);
        Assert.Equal("ru", app.Stage.Localization.LanguageCode);
        Assert.True(app.Lobby.LanguageToggles[0].IsOn);
    }

    [Fact]
    public void The_tutorial_s_choice_of_a_game_reaches_the_lobby_once_however_often_it_is_offered()
    {
        using var app = LobbyPlay.WithBooks();
        var chosen = new List<int>();
        app.Lobby.SelectTutorialGameEvent += chosen.Add;
        Assert.False(app.Shows("SelectGamePopup"));

        app.Lobby.ShowSelectGamePopup();
        // The second call comes while the first popup is still up. A second popup or a doubled
        // subscription would show as another 2 in the list, or as a popup left behind after the
        // choice.
        app.Lobby.ShowSelectGamePopup();
        app.Wait(1);
        app.Tap("Game2");
        app.Wait(1);

        Assert.Equal([2], chosen);
        Assert.False(app.Shows("SelectGamePopup"));
    }
}
