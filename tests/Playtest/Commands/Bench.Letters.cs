using Plumfeld.Data.Abc;
using Plumfeld.Data.Settings;
using Plumfeld.Engine.Input;

namespace Plumfeld.Playtesting.Commands;

// The letter game: a finger tracing a word, stroke after stroke, the animal running after it and the pattern filling.
public static partial class Bench
{
    private const int FramesPerDot = 2;

    public static void Letters(TextWriter output)
    {
        var app = WordLevel();
        var stroke = new Queue<Vector2>();
        Scene(output, "abc-trace", app, (_, _) =>
        {
            var cursor = app.LetterGame.Cursor;
            if (stroke.Count == 0)
            {
                if (app.LetterGame.IsFinishPanelOpen || !cursor.IsInteractable || cursor.IsMoving || cursor.Scale.X < 1)
                {
                    Again(app);
                    return;
                }

                // A new stroke: the finger goes down on the animal and along the dots, two frames a dot.
                stroke.Enqueue(app.CentreOf(cursor));
                foreach (var dot in cursor.currentPathPoints.Skip(1))
                {
                    for (var i = 0; i < FramesPerDot; i++)
                    {
                        stroke.Enqueue(app.CentreOf(dot));
                    }
                }

                app.Stage.Pointers.Report(1, TouchPhase.Began, stroke.Dequeue());
                return;
            }

            var point = stroke.Dequeue();
            app.Stage.Pointers.Report(1, stroke.Count == 0 ? TouchPhase.Ended : TouchPhase.Moved, point);
        });
    }

    private static Playtest WordLevel()
    {
        using (var probe = Playtest.InPetRoom())
        {
            var shipped = probe.Expect("abc-levels").Get<LevelsData>().levelsList.FindIndex(level => level.levelType == LevelType.Word);
            if (shipped >= 0)
            {
                probe.Kill();
                return Playtest.InLetterGame(shipped);
            }
        }

        var levels = LetterFixtures.Levels();
        return Playtest.InLetterGame(levels.levelsList.FindIndex(level => level.levelType == LevelType.Word), levels, LetterFixtures.Letters());
    }

    /// <summary>Once the word is done, it is traced again, as a child who taps Restart.</summary>
    private static void Again(Playtest app)
    {
        if (app.LetterGame.IsFinishPanelOpen)
        {
            app.LetterGameController.Restart();
        }
    }
}
