using Plumfeld.Data;

namespace Plumfeld.Playtesting.Commands;

/// <summary>
/// A whole first run with the shipped settings, by taps alone: the consent, the parents' welcome, the puppy's choice, the
/// tutorial with its colouring game, a book read aloud from the lobby and a level of the letter game.
/// </summary>
public static class FirstRun
{
    private const float ListeningSeconds = 8;
    private const float LobbySettlingSeconds = 3;

    /// <returns>The scenes that it passed through, in order.</returns>
    public static IReadOnlyList<string> Play(PlaytestOptions options)
    {
        var passed = new List<string>();
        using var app = Playtest.InGarden(options);
        app.Stepped += () =>
        {
            if (app.Stage.Scenes.Loaded is [.., var scene] && (passed is [] || passed[^1] != scene.Name))
            {
                passed.Add(scene.Name);
            }
        };

        app.AdoptFirstPuppy("Rex");
        app.FollowTutorialToTheEnd();
        app.Until("CameraPermissionPopup");
        app.Wait(0.6f);
        app.Tap("Ok");
        app.Wait(1);

        app.Tap("Books");
        app.Until(SceneNames.MainMenu);
        app.Wait(LobbySettlingSeconds);
        app.Tap($"Row/{Playtest.Below(app.Find("Row")!).First(node => node.Name is not null).Name}");
        app.Until("Listen");
        app.Wait(1);
        app.Tap("Listen");
        app.Until(SceneNames.PoemScene);
        app.Wait(ListeningSeconds);
        app.Tap("Home");
        app.Until(SceneNames.MainMenu);
        app.Wait(1);

        app.Tap("GamesTab");
        app.Wait(1);
        app.OpenLetterRow("abc_letters");
        app.OpenLevel(0);
        app.UntilTracing();
        app.Quit();
        return passed;
    }
}
