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

    /// <param name="places">
    /// Told at each stop of the run what is on the screen, and where: a line <c>at STOP</c>, then the lines of
    /// <see cref="Playtest.List"/>. A stop is named by the control about to be tapped, or by the tutorial's step as it
    /// shows, so that a run in a real window of the same size can find its way by them.
    /// </param>
    /// <returns>The scenes that it passed through, in order.</returns>
    public static IReadOnlyList<string> Play(PlaytestOptions options, TextWriter? places = null)
    {
        var passed = new List<string>();
        using var app = Playtest.FreshInstall(options);
        app.Stepped += () =>
        {
            if (app.Stage.Scenes.Loaded is [.., var scene] && (passed is [] || passed[^1] != scene.Name))
            {
                passed.Add(scene.Name);
            }
        };

        void At(string stop)
        {
            places?.WriteLine($"at {stop}");
            places?.WriteLine(string.Join(Environment.NewLine, app.List()));
        }

        app.Tapping += At;
        app.EnterGarden();
        app.AdoptFirstPuppy("Rex");
        app.Tapping -= At;
        app.TutorialStepShown += step => At(step.ToString());
        app.FollowTutorialToTheEnd();
        app.Until("CameraPermissionPopup");
        app.Wait(0.6f);
        app.Tapping += At;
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
        At("Tracing");
        app.Quit();
        return passed;
    }
}
