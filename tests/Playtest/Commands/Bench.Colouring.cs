using System.Diagnostics;
using System.Text.Json.Nodes;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Input;

namespace Plumfeld.Playtesting.Commands;

// The colouring game: a finger rubbing the picture, the wait from the tap on a cover to a picture ready, and the
// memory that twenty pictures in a row leave behind.
public static partial class Bench
{
    private const int PicturesInARow = 20;

    public static void Colouring(BenchSheet output)
    {
        Rubbing(output);
        if (!output.WantsSome("colouring-start") && !output.WantsSome("colouring-twenty"))
        {
            return;
        }

        using var app = Playtest.InLobby(tab: SelectedMode.Printables);
        Measure(output, "colouring-start", warmUps: 2, runs: 10, prepare: _ => BackToLobby(app), work: () => OpenPicture(app));
        BackToLobby(app);
        Pictures(output, app);
    }

    private static void Rubbing(BenchSheet output)
    {
        if (!output.WantsSome("colouring-rub"))
        {
            return;
        }

        var app = Playtest.InColouring();
        var (centre, reach) = (app.CentreOf(app.Colouring.EraseMask), app.Stage.Canvas.PixelSize.Height * 0.3f);
        Scene(output, "colouring-rub", () => app, (_, frame) =>
        {
            // Back and forth across the picture, a row lower each time, as a child rubs: about 1200 pixels a second.
            var stroke = frame % 120;
            var phase = stroke == 0 ? TouchPhase.Began : stroke == 119 ? TouchPhase.Ended : TouchPhase.Moved;
            var across = reach * 1.3f * float.Sin(frame / 12f);
            var down = reach * (frame / 120 % 7 / 3f - 1);
            app.Stage.Pointers.Report(1, phase, centre + new Vector2(across, down));
            if (app.Colouring.EraseMask.Progress > 0.8f)
            {
                app.Colouring.EraseMask.Clear();
            }
        });
    }

    /// <summary>From the tap on a cover to the grey picture on screen with the loading screen gone from it.</summary>
    private static void OpenPicture(Playtest app)
    {
        var cover = app.CentreOf("puppy");
        app.Stage.Pointers.Report(1, TouchPhase.Began, cover);
        app.Step();
        app.Stage.Pointers.Report(1, TouchPhase.Ended, cover);
        do
        {
            app.Step();
            app.Stage.Renderer.Draw();
        }
        while (!(app.IsColouring && app.Colouring.EraseMask.Cover is not null && !app.IsLoading));
    }

    private static void BackToLobby(Playtest app)
    {
        if (!app.IsColouring)
        {
            return;
        }

        app.Stage.Run(() => app.Stage.Scenes.Unload(SceneNames.PaintingGameScene));
        app.Until(() => !app.IsColouring, "the lobby");
        app.Wait(0.5f);
    }

    /// <summary>The memory in use after each picture, which must not grow with the number of pictures seen.</summary>
    private static void Pictures(BenchSheet output, Playtest app)
    {
        if (!output.Wants("colouring-twenty"))
        {
            return;
        }

        var (megabytes, resident) = (new JsonArray(), new JsonArray());
        for (var picture = 1; picture <= PicturesInARow; picture++)
        {
            OpenPicture(app);
            BackToLobby(app);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            megabytes.Add(Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1e6, 1));
            resident.Add(Math.Round(Process.GetCurrentProcess().WorkingSet64 / 1e6));
        }

        output.WriteLine(new JsonObject { ["scene"] = "colouring-twenty", ["managed_mb"] = megabytes, ["resident_mb"] = resident }.ToJsonString());
    }
}
