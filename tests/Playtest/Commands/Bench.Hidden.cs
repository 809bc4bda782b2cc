using Plumfeld.Engine.Input;

namespace Plumfeld.Playtesting.Commands;

// The seek game as it ships: the first chain's levels played whole, a find every second with its crumbling and
// confetti, the finish popup's fade in, a tap that closes it, and the next step laid out.
public static partial class Bench
{
    private const int FramesBetweenTaps = 60;

    public static void Hidden(BenchSheet output) => Scene(output, "hidden", () => Playtest.InShippedHiddenGame(), (app, frame) =>
    {
        var beat = frame % FramesBetweenTaps;
        if (beat > 1 || app.HiddenController.IsLoading)
        {
            return;
        }

        var popup = app.HiddenGame.LevelFinishedPopup;
        var target = popup.LevelFinishPopup.Interactable ? popup.BackgroundButton
            : app.ThingOf(app.HiddenGame.TasksPanel.GetFirstTask());
        if (target is not null)
        {
            app.Stage.Pointers.Report(1, beat == 0 ? TouchPhase.Began : TouchPhase.Ended, app.CentreOf(target));
        }
    });
}
