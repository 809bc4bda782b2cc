/*
 * Traces letters, a word and a number in the letter game and photographs the stages. Tracing plays
 * a letter level to its finish panel, then opens a word and a number level and traces one letter
 * of each. TracingLevel chooses the level for all three, from the shipped ones if it can, and
 * hands over a running app that the caller must dispose.
 */
using Plumfeld.Data.Abc;
using Plumfeld.Data.Settings;

namespace Plumfeld.Playtesting.Commands;

// The letter game: the hand that shows a stroke, a letter half traced, a word and a number, the fly-away and the panel.
public sealed partial class Tour
{
    private void Tracing()
    {
        using (var app = TracingLevel(LevelType.Letter))
        {
            Strip(app, "letters-hand", seconds: 2.5f);
            Shot(app, "letters-start");
            // Kept so that the wait further down can tell when the cursor has moved on to another
            // letter.
            var letter = app.LetterGame.Cursor.CurrentLetter!;
            app.TraceStroke(app.LetterGame.Cursor.currentPathPoints);
            app.Until(() => !app.LetterGame.Cursor.IsMoving, "the animal at the stroke's end");
            app.Wait(0.6f);
            Shot(app, "letters-one-stroke");
            app.TraceLetter();
            // Either sign will do: a new letter under the cursor, or a cursor that no longer takes
            // touches.
            app.Until(() => app.LetterGame.Cursor.CurrentLetter != letter || app.LetterGame.Cursor.IsInteractable == false, "the next");
            app.Wait(1.5f);
            Shot(app, "letters-pair");
            app.TraceLetter();
            Strip(app, "letters-fly-away", seconds: 2);
            app.Until(() => app.LetterGame.IsFinishPanelOpen, "the finish panel");
            Shot(app, "letters-finished");
        }

        foreach (var type in (LevelType[])[LevelType.Word, LevelType.Number])
        {
            using var app = TracingLevel(type);
            Shot(app, $"letters-{type.ToString().ToLowerInvariant()}");
            app.TraceLetter();
            app.Wait(0.6f);
            Shot(app, $"letters-{type.ToString().ToLowerInvariant()}-one-traced");
        }
    }

    /// <summary>The first shipped level of a kind, or one of the test letters' where none ships.</summary>
    private Playtest TracingLevel(LevelType type)
    {
        using (var probe = Playtest.InPetRoom(options: _options))
        {
            var shipped = probe.Expect("abc-levels").Get<LevelsData>().levelsList.FindIndex(level => level.levelType == type);
            // FindIndex gives -1 when no shipped level has this type, which leads to the test
            // letters below.
            if (shipped >= 0)
            {
                // The using would dispose the probe only after the return value is made, so it is
                // ended here, before the second app starts.
                probe.Kill();
                return Playtest.InLetterGame(shipped, options: _options);
            }
        }

        var levels = LetterFixtures.Levels();
        // The index counts within the test levels, so that same list is passed along with it.
        return Playtest.InLetterGame(levels.levelsList.FindIndex(level => level.levelType == type), levels, LetterFixtures.Letters(), _options);
    }
}
