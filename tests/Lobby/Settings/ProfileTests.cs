/*
 * Fills in a child's profile through the settings panel, and checks when Save wakes, what is
 * written and what is shown later. The callback of WithSettingsPanel prepares the save that a test
 * starts from. The panel must be opened before OpenProfile, because the profile's button is on it.
 * Edits stay in the popup until Save is tapped, and Back drops them. Type and ChooseAge drive the
 * controls, while AvatarOf and Chosen read the result from the nodes that are visible.
 */
using Plumfeld.Core.Progress;
using Plumfeld.Core.Widgets;
using Plumfeld.Data;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Lobby.Settings;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Lobby.Settings;

public sealed class ProfileTests
{
    [Fact]
    public void A_new_child_is_the_house_name_with_the_first_face_and_four_years()
    {
        using var app = Playtest.WithSettingsPanel();
        app.OpenSettingsPanel();
        // The house name is only what is shown for an empty name; the save itself keeps the empty
        // text.
        Assert.Equal(("Plumfeld", "avatar-0"), (app.TextOf("PlayerName"), AvatarOf(app, "PanelAvatar")));

        OpenProfile(app);
        Assert.Equal(("Plumfeld", "4"), (app.TextOf("NameField"), app.TextOf("AgeChooser")));
        // The options stand in the order of the ages from zero, and the last one takes in all from
        // six upwards.
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6+"], ((Chooser)app.Find("AgeChooser")!).Options);
        Assert.Equal("Avatar0", Chosen(app));
        // Compares the eight faces one by one, so that two that swapped pictures would fail.
        Assert.Equal(
            Enumerable.Range(0, 8).Select(id => $"avatar-{id}"),
            Enumerable.Range(0, 8).Select(id => AvatarOf(app, $"Avatar{id}")));
    }

    [Fact]
    public void Save_wakes_only_while_something_differs_from_what_was_filled_in()
    {
        using var app = Playtest.WithSettingsPanel(save => (save.PlayerName, save.Age, save.AvatarId) = ("Mia", 1, 2));
        app.OpenSettingsPanel();
        OpenProfile(app);
        (string Step, Action Do, bool SaveWakes)[] steps =
        [
            ("open", () => { }, false),
            ("type a letter", () => Type(app, "s"), true),
            ("take it back", () => app.Press(EditKey.Backspace), false),
            ("choose another face", () => app.Tap("Avatar5"), true),
            ("choose the first again", () => app.Tap("Avatar2"), false),
            ("tap the chosen face", () => app.Tap("Avatar2"), false),
            ("choose another age", () => ChooseAge(app, 3), true),
            ("choose the first again", () => ChooseAge(app, 1), false),
        ];

        // The steps run in order on one open popup, and each builds on the state before it, so
        // they can't be reordered. Typing "s" makes "Mias" and wakes Save; Backspace brings back
        // "Mia", and Save sleeps again although the name was touched. Assert.All goes on after a
        // failure, so one wrong step can pull later ones down with it.
        Assert.All(steps, step =>
        {
            step.Do();
            app.Wait(0.3f);
            Assert.True(step.SaveWakes == app.Find("Save")!.Interactable, step.Step);
        });
        Assert.Equal("Avatar2", Chosen(app));
    }

    [Fact]
    public void A_saved_profile_shows_at_once_stays_open_and_outlives_a_restart()
    {
        using var app = Playtest.WithSettingsPanel();
        var popup = app.InScene<PlayerSettingsPanelView>().EditProfilePopup;
        var heard = new List<(string, int)>();
        // Reads the popup while the event is being raised, which proves that it already holds the
        // new name and face for whoever listens.
        popup.SaveButtonTapEvent += () => heard.Add((popup.CurrentProfileName, popup.CurrentAvatarId));
        app.OpenSettingsPanel();
        OpenProfile(app);
        // Typed after the name already in the field, hence the space in front: "Plumfeld" becomes
        // "Plumfeld Mia".
        Type(app, " Mia");
        app.Tap("Avatar6");
        ChooseAge(app, 2);
        app.Tap("Save");
        app.Wait(0.3f);

        Assert.Equal([("Plumfeld Mia", 6)], heard);
        Assert.Equal(("Plumfeld Mia", 2, 6), (app.Saved!.PlayerName, app.Saved.Age, app.Saved.AvatarId));
        // What was just saved is now what later edits are compared with, so Save sleeps while the
        // popup stays open.
        Assert.False(app.Find("Save")!.Interactable);
        app.Tap("Back");
        app.Wait(0.5f);
        Assert.Equal(("Plumfeld Mia", "avatar-6"), (app.TextOf("PlayerName"), AvatarOf(app, "PanelAvatar")));

        app.Restart();
        // The app starts again in the pet's room, whose scene differs on a tablet. The settings
        // scene is loaded only once that room is up.
        app.Until(app.Get<ProgressManager>().IsTablet ? SceneNames.PetRoomTablet : SceneNames.PetRoom);
        app.LoadSettingsScene();
        app.OpenSettingsPanel();
        OpenProfile(app);
        Assert.Equal(("Plumfeld Mia", "2"), (app.TextOf("NameField"), app.TextOf("AgeChooser")));
        Assert.Equal("Avatar6", Chosen(app));
    }

    [Fact]
    public void An_empty_name_is_kept_and_shows_as_the_house_name()
    {
        using var app = Playtest.WithSettingsPanel(save => save.PlayerName = "Li");
        app.OpenSettingsPanel();
        OpenProfile(app);
        app.Tap("NameField");
        // Two presses for the two letters of "Li", which leave the field empty.
        app.Press(EditKey.Backspace);
        app.Press(EditKey.Backspace);
        app.Tap("Save");
        app.Tap("Back");
        app.Wait(0.5f);

        // The empty name is saved as it is, and only the panel puts the house name in its place.
        Assert.Equal(("", "Plumfeld"), (app.Saved!.PlayerName, app.TextOf("PlayerName")));
    }

    [Fact]
    public void Back_forgets_what_was_not_saved()
    {
        using var app = Playtest.WithSettingsPanel(save => save.AvatarId = 4);
        app.OpenSettingsPanel();
        OpenProfile(app);
        Type(app, "xyz");
        app.Tap("Avatar1");
        app.Tap("Back");
        app.Wait(0.5f);
        // Makes sure that the popup is really gone, so that what is read below was filled in anew.
        Assert.False(app.Shows("NameField"));

        OpenProfile(app);
        // Both values come from the save again: the typed letters and the tapped face are lost,
        // and nothing differs that could wake Save.
        Assert.Equal(("Plumfeld", "Avatar4"), (app.TextOf("NameField"), Chosen(app)));
        Assert.False(app.Find("Save")!.Interactable);
        Assert.Equal(("", 4), (app.Saved!.PlayerName, app.Saved.AvatarId));
    }

    private static void OpenProfile(Playtest app)
    {
        // Needs the panel to be open already. The wait gives the popup time to come up before a
        // test reads or taps it.
        app.Tap("EditProfileButton");
        app.Wait(0.6f);
    }

    private static void Type(Playtest app, string text)
    {
        // Taps the field only if no text is being entered yet, so a later call types on without
        // another tap.
        if (!app.Host.IsTextInputActive)
        {
            app.Tap("NameField");
        }

        app.Type(text);
    }

    private static void ChooseAge(Playtest app, int age)
    {
        app.Tap("AgeChooser");
        // The options can be tapped only after the list has opened.
        app.Wait(0.3f);
        app.Tap($"AgeChooserOption{age}");
    }

    /// <summary>The picture that a node shows, or the first of those below it.</summary>
    private static string? AvatarOf(Playtest app, string path) =>
        app.Visible().SkipWhile(node => node != app.Find(path)).OfType<Image>().First().Sprite?.Name;

    /// <summary>The names of the chosen faces, joined.</summary>
    private static string Chosen(Playtest app) => string.Join(' ', app.Visible().OfType<AvatarToggleView>()
        .Where(toggle => toggle.IsSelected).Select(toggle => toggle.Name));
}
