using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Input;

namespace Plumfeld.Playtesting.Commands;

// The first pages of a shipped book, turned back and forth as soon as each has come to rest, and a slideshow that
// reads the book aloud and turns its pages itself.
public static partial class Bench
{
    private const int FramesPerTurn = 45;
    private const string Book = "fox-kite";

    private static void ReaderTurns(BenchSheet output) =>
        Scene(output, "reader-turn", () => Playtest.InReader(Book, ReadingMode.Read, shipped: true), (app, frame) =>
        {
            if (frame % FramesPerTurn < 2)
            {
                var arrow = app.CentreOf(app.Reader.CurrentPage == 0 ? "Forward" : "Backward");
                app.Stage.Pointers.Report(1, frame % FramesPerTurn == 0 ? TouchPhase.Began : TouchPhase.Ended, arrow);
            }
        });

    private static void Slideshow(BenchSheet output) => Scene(
        output, "slideshow", () => Playtest.InReader(Book, ReadingMode.Slideshow, shipped: true), (_, _) => { });
}
