/*
 * Taps through a fresh install to the age page before any frame is timed, then hands that app to
 * Scene, whose stir callback presses one answer after another.
 */
using Plumfeld.Data;
using Plumfeld.Engine.Input;

namespace Plumfeld.Playtesting.Commands;

// The parents' welcome: the age page, with an answer chosen twice a second.
public static partial class Bench
{
    private const int AgeAnswers = 6;

    private static void Welcome(BenchSheet output)
    {
        if (!output.WantsSome("welcome"))
        {
            return;
        }

        var app = Playtest.FreshInstall();
        app.Wait(1);
        app.Tap("Continue");
        app.Until(SceneNames.SelectDog);
        app.Until("WelcomeScreen");
        app.Wait(0.6f);
        app.Tap("Continue");
        app.Wait(0.6f);
        Scene(output, "welcome", () => app, (app, frame) =>
        {
            if (frame % 30 < 2)
            {
                var phase = frame % 30 == 0 ? TouchPhase.Began : TouchPhase.Ended;
                // The press at frame 30 and the release at 31 both give Answer2, and frame 180
                // comes back to Answer1.
                app.Stage.Pointers.Report(1, phase, app.CentreOf($"Answer{frame / 30 % AgeAnswers + 1}"));
            }
        });
    }
}
