/*
 * Plays the end of the first-run tutorial on a playtest whose camera shows drawn footage of a
 * room. Opening the camera view starts a tutorial of its own, which the test follows step by step
 * while a listener collects analytics events. It then checks the events, the saved progress and
 * the screen, and lastly that later visits, with and without a restart, show no tutorial again.
 */
using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Hosting.Cameras;
using Plumfeld.Lobby.Tutorial;
using Plumfeld.Pet.Ar;
using Plumfeld.Playtesting;
using Plumfeld.Playtesting.Footage;
using Plumfeld.Tests.Analytics;
using SkiaSharp;
using static Plumfeld.Data.Tutorial.ArTutorialStepsEnum;
using static Plumfeld.Data.Tutorial.TutorialStepsEnum;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Pet.Ar;

public sealed class ArTutorialTests
{
    [Fact]
    public void The_first_run_ends_in_the_camera_view_whose_own_tutorial_runs_once()
    {
        using var footage = new TempFolder();
        using (var room = RoomPicture.Draw(1600, 700, seed: 3))
        {
            // The pan runs to and fro, and the fixed seed draws the same room on each run.
            new Pan(room, new SKSizeI(640, 360), frames: 20).WriteToAndFro(footage.Path);
        }

        var events = new List<string>();
        using var app = Playtest.InTutorial(
            TutorialAr_Step19_Open_Ar, options: Playtest.WithCamera(new FolderCamera(footage.Path)));
        // The listener has to be in place before the step that opens the camera view, or the
        // tutorial's first events would be missed.
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        app.FollowTutorialStep();
        Assert.True(app.InScene<ARController>().IsAR);

        var (tutorial, controller) = (app.InScene<ArTutorialController>(), app.InScene<ARController>());
        while (tutorial.IsTutorialInProgress)
        {
            // The search button is shown once it can be tapped: after the first scan.
            if (tutorial.CurrentTutorialStepId == TutorialAr_Step2_Use_TrackButton)
            {
                app.Until("Highlight");
                Assert.False(controller.IsScanning);
            }

            app.FollowArTutorialStep();
        }

        // The child's tap on the search button looked again.
        Assert.Equal(2, app.Log.Count(entry => entry.Message == "Сканирование начато."));
        app.Until(() => !controller.IsScanning, "the second scan");
        app.Wait(1);
        // Nothing of the tutorial may linger once the second scan has ended and the puppy stands
        // there.
        Assert.False(app.Shows("Highlight") || app.Shows("InfoPopup") || app.Shows("Tooltip"));
        Assert.True(app.Shows("PetHolder"));
        // Keeps the camera tutorial's events only and drops each key=value word except step_id, so
        // that other parameters don't matter to the comparison.
        var ar = events.Where(line => line.StartsWith("tutorial") && line.Contains("'AR'")).Select(line =>
            string.Join(' ', line.Split(' ').Where(word => !word.Contains('=') || word.StartsWith("step_id="))));
        // Only the first three values of the enum are steps that report a start and a completion,
        // each pair in order.
        Assert.Equal(
            [
                "tutorial/started",
                .. Enum.GetValues<ArTutorialStepsEnum>()[..3].SelectMany(step => (string[])
                    [$"tutorial_step/started step_id='{step}'", $"tutorial_step/completed step_id='{step}'"]),
                "tutorial/completed",
            ],
            ar);

        // Finishing the camera tutorial is stored, and the first-run tutorial has ended with it.
        Assert.Equal(
            (true, false), (PlayerPrefsManager.IsArTutorialFinished, app.Get<GlobalTutorialController>().IsTutorialInProgress));

        // Out of the camera view and in again, also after a restart: nothing more to learn.
        foreach (var restarts in (bool[])[false, true])
        {
            // Each round begins inside the camera view: this tap leaves it and the later one
            // enters again. The restart falls between them, while the puppy is at home.
            app.Tap("CameraSwitch");
            app.Wait(3);
            if (restarts)
            {
                app.Restart();
                app.Until(SceneNames.PetRoom);
            }

            app.Tap("CameraSwitch");
            app.Wait(4.5f);
            Assert.True(app.Shows("Searching"));
            Assert.False(app.Shows("InfoPopup") || app.Shows("Tooltip") || app.Shows("Highlight"));
        }
    }
}
