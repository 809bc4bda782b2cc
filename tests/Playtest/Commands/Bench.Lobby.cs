/*
 * Measures the lobby in three ways: dragging its shelves, opening and closing a book, and loading
 * it from the pet room. The two scenes drive the app frame by frame through callbacks, while Start
 * times whole loads with OpenLobby. One sample library, which may be null, is shared by them all,
 * so the figures rest on the same books.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Input;
using Plumfeld.Lobby.Library;

namespace Plumfeld.Playtesting.Commands;

// The lobby: its shelves dragged up and down and a shelf sideways, a book that opens and shuts, and how soon it shows.
public static partial class Bench
{
    /// <summary>
    /// Splits the scroll scene, warm-up included, into a vertical drag and then a sideways one.
    /// </summary>
    private const int HalfTimed = (WarmUpFrames + TimedFrames) / 2;

    private static void Lobby(BenchSheet output)
    {
        if (!output.WantsSome("lobby"))
        {
            return;
        }

        var sample = SampleLibrary.InPlaceOfAnEmptyLibrary(new PlaytestOptions());
        var (middle, shelf) = (Vector2.Zero, Vector2.Zero);
        Scene(output, "lobby-scroll", () => Playtest.InLobby(library: sample), (app, frame) =>
        {
            // Looked up once and kept in the captured variables, as later frames measure their
            // offsets from where things stood at the start.
            if (frame == 0)
            {
                (middle, shelf) = (app.CentreOf("Shelves"), app.CentreOf(LobbyOf(app).LibraryShelves.Values.First()));
            }

            var sideways = frame >= HalfTimed;
            // Each half is one unbroken stroke: the finger must lift at the end of the first
            // before it can go down on the shelf.
            var phase = frame % HalfTimed == 0 ? TouchPhase.Began
                : frame % HalfTimed == HalfTimed - 1 ? TouchPhase.Ended
                : TouchPhase.Moved;
            // Runs smoothly between 0 and 760, so the vertical drag spans -300 to 460 pixels about
            // the middle, and the sideways one reaches up to 1520 to the left.
            var swing = 380 - 380 * float.Cos(frame / 40f);
            app.Stage.Pointers.Report(
                1, phase, sideways ? shelf - new Vector2(2 * swing, 0) : middle + new Vector2(0, swing - 300));
        });

        Scene(output, "lobby-book", () => Playtest.InLobby(library: sample), (reading, frame) =>
        {
            var lobby = LobbyOf(reading);
            // A cycle of 300 frames: the book opens at 0 and is sent back at 200, which leaves 100
            // frames for it to shut before the next.
            if (frame % 300 == 0)
            {
                lobby.OnSelectBookEvent(lobby.GetTutorialBookCoverTransform()!);
            }
            else if (frame % 300 == 200 && lobby.PreviewStoryView.ActiveInTree)
            {
                var back = reading.CentreOf("Back");
                reading.Stage.Pointers.Report(1, TouchPhase.Began, back);
                reading.Stage.Pointers.Report(1, TouchPhase.Ended, back);
            }
        });
        Start(output, sample);
    }

    /// <summary>From asking for the lobby to its first picture, the first time in a run and later.</summary>
    private static void Start(BenchSheet output, PoemsGoogleDataScriptableObject? sample)
    {
        using var app = Playtest.InPetRoom(options: new PlaytestOptions
        {
            Rebind = services =>
            {
                // Without a sample the app keeps the library it already has.
                if (sample is not null)
                {
                    services.AddSingleton(sample);
                }
            },
        });
        // Only the first load in an app is cold, so it gets no warm-up and a single run, and must
        // come before the repeated measure.
        Measure(output, "lobby-first-start", warmUps: 0, runs: 1, prepare: _ => { }, work: () => OpenLobby(app));
        Measure(output, "lobby-start", warmUps: 3, runs: 20, prepare: _ => { }, work: () => OpenLobby(app));
    }

    private static void OpenLobby(Playtest app)
    {
        var scenes = app.Stage.Scenes;
        app.Stage.Run(() => scenes.Load(SceneNames.MainMenu));
        do
        {
            app.Step();
        }
        while (scenes.Loaded is not [.., { Name: SceneNames.MainMenu }]);

        // One more step and a draw, so that the time covers the first picture and not just the
        // loading.
        app.Step();
        app.Stage.Renderer.Draw();
    }

    private static LobbySceneView LobbyOf(Playtest app) =>
        app.Stage.Scenes.Loaded.Single(scene => scene.Name == SceneNames.MainMenu)
            .Services.GetRequiredService<LobbySceneView>();
}
