using Plumfeld.Data.Abc;
using Plumfeld.Data.Settings;
using Plumfeld.Engine.Input;
using Plumfeld.Games.Abc;

namespace Plumfeld.Playtesting.Commands;

// The letter game: a finger tracing a word, stroke after stroke, the animal running after it and the pattern filling;
// and its row of levels dragged sideways.
public static partial class Bench
{
    private const int FramesPerDot = 2;

    /// <summary>
    /// Tracing alone, begun again on the word's last stroke, and the whole round of a word with its finish, its panel
    /// and Restart.
    /// </summary>
    public static void Letters(BenchSheet output)
    {
        Scene(output, "abc-trace", () => WordLevel(), (app, frame) => TraceAround(app, wholeRound: false));
        Scene(output, "abc-word", () => WordLevel(), (app, frame) => TraceAround(app, wholeRound: true));
        var tile = Vector2.Zero;
        Scene(output, "abc-row", LetterRow, (app, frame) =>
        {
            // The row dragged to and fro from where its first tile stood, never far enough to count as a tap.
            if (frame == 0)
            {
                tile = app.CentreOf(LevelInfoView.NameOf(0));
            }

            var phase = frame == 0 ? TouchPhase.Began : TouchPhase.Moved;
            app.Stage.Pointers.Report(1, phase, tile - new Vector2(700 - 700 * float.Cos(frame / 40f), 0));
        });
    }

    private static void TraceAround(Playtest app, bool wholeRound)
    {
        var (game, cursor) = (app.LetterGameController, app.LetterGame.Cursor);
        if (app.LetterGame.IsFinishPanelOpen)
        {
            game.Restart();
            return;
        }

        if (Strokes.TryDequeue(out var point))
        {
            app.Stage.Pointers.Report(1, Strokes.Count == 0 ? TouchPhase.Ended : TouchPhase.Moved, point);
            return;
        }

        if (!cursor.IsInteractable || cursor.IsMoving || cursor.Scale.X < 1 || game.IsLoading)
        {
            return;
        }

        var letter = cursor.CurrentLetter!;
        var isLast = letter == game.FieldLetters[^1] && letter.currentIndex == letter.StageCount - 1;
        if (isLast && !wholeRound)
        {
            game.ResetLevel();
            game.CurrentLetterOnIsReady();
            return;
        }

        // A new stroke: the finger goes down on the animal and along the dots, two frames a dot.
        app.Stage.Pointers.Report(1, TouchPhase.Began, app.CentreOf(cursor));
        foreach (var dot in cursor.currentPathPoints.Skip(1))
        {
            for (var i = 0; i < FramesPerDot; i++)
            {
                Strokes.Enqueue(app.CentreOf(dot));
            }
        }
    }

    private static readonly Queue<Vector2> Strokes = new();

    /// <summary>The row of levels once its tiles have flown in.</summary>
    private static Playtest LetterRow()
    {
        var app = Playtest.InLetterRow();
        app.Wait(1);
        return app;
    }

    private static Playtest WordLevel()
    {
        Strokes.Clear();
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
}
