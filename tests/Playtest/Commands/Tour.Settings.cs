using Plumfeld.Lobby.Library;
using Plumfeld.Lobby.Settings;

namespace Plumfeld.Playtesting.Commands;

// The child's settings panel and its popups, and the tutorial's choice of a first picture, over the lobby.
public sealed partial class Tour
{
    private void Settings()
    {
        using var app = Playtest.InLobby(save => save.AvatarId = 3, _options);
        app.Tap("Profile");

        // Offline, as the tour is, the privacy button hides; it is shown here to be seen.
        app.InScene<PlayerSettingsPanelView>().SetActivePrivacyButton(true);
        Strip(app, "settings-opening", seconds: 0.7f);
        app.Wait(0.5f);
        Shot(app, "settings");

        app.Tap("EditProfileButton");
        app.Wait(1);
        Shot(app, "profile");
        app.Tap("NameField");
        app.Type(" & Mia");
        app.Tap("Avatar6");
        app.Wait(0.5f);
        Shot(app, "profile-changed");
        app.Tap("AgeChooser");
        app.Wait(0.5f);
        Shot(app, "profile-ages");
        app.Tap("AgeChooserOption2");
        app.Tap("Save");
        app.Tap("Back");
        app.Wait(1);
        Shot(app, "settings-saved");

        app.Tap("LanguagesButton");
        Strip(app, "languages-opening", seconds: 0.5f);
        app.Wait(0.5f);
        Shot(app, "languages");
        app.Tap("CloseLanguages");
        app.Wait(1);

        app.Tap("ClosePanel");
        app.Wait(1);
        app.InScene<LobbySceneView>().ShowSelectGamePopup();
        app.Wait(1);
        Shot(app, "select-game");
        app.Wait(5.5f);
        Strip(app, "select-game-hand", seconds: 1.2f);
        Shot(app, "select-game-hand");
    }
}
