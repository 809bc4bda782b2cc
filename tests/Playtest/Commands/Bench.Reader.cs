using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Input;

namespace Plumfeld.Playtesting.Commands;

// The reader's pages, turned back and forth as soon as each has come to rest.
public static partial class Bench
{
    private const int FramesPerTurn = 45;

    private static void ReaderTurns(TextWriter output) =>
        Scene(output, "reader-turn", Playtest.InReader(FixtureShelf.Picnic, ReadingMode.Read), (app, frame) =>
        {
            if (frame % FramesPerTurn < 2)
            {
                var arrow = app.CentreOf(app.Reader.CurrentPage == 0 ? "Forward" : "Backward");
                app.Stage.Pointers.Report(1, frame % FramesPerTurn == 0 ? TouchPhase.Began : TouchPhase.Ended, arrow);
            }
        });
}
