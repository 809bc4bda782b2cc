using Plumfeld.Engine.Input;

namespace Plumfeld.Playtesting.Commands;

// The seek game: a level in play, a find every two seconds with its crumbling and confetti. Before its last find
// the level is laid out afresh, so that the finish popup's fades, which are the shared popup's, stay out of it.
public static partial class Bench
{
    private const int FramesBetweenFinds = 120;

    public static void Hidden(TextWriter output) => Scene(output, "hidden", Playtest.InHiddenGame(), (app, frame) =>
    {
        var beat = frame % FramesBetweenFinds;
        if (beat > 1 || app.HiddenController.IsLoading)
        {
            return;
        }

        if (beat == 0 && app.HiddenGame.TasksPanel.Pending.Count == 1)
        {
            app.Stage.Run(app.HiddenController.LoadLevel);
        }
        else if (app.ThingOf(app.HiddenGame.TasksPanel.GetFirstTask()) is { } thing)
        {
            app.Stage.Pointers.Report(1, beat == 0 ? TouchPhase.Began : TouchPhase.Ended, app.CentreOf(thing));
        }
    });
}
