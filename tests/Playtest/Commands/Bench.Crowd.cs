using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Input;

namespace Plumfeld.Playtesting.Commands;

// A lobby of 500 books, its shelves dragged upwards again and again, so that new shelves keep coming into view.
public static partial class Bench
{
    private const int CrowdedBooks = 500;
    private const int FramesADrag = 45;
    private const float DragPixels = 600;

    private static void CrowdedLobby(BenchSheet output)
    {
        var start = Vector2.Zero;
        Scene(output, "lobby-500-scroll", InCrowdedLobby, (app, frame) =>
        {
            // Found once: a search of the tree for it would cost more than the frame.
            start = frame == 0 ? app.CentreOf("Shelves") + new Vector2(0, DragPixels / 2) : start;
            var step = frame % FramesADrag;
            var phase = step == 0 ? TouchPhase.Began : step == FramesADrag - 1 ? TouchPhase.Ended : TouchPhase.Moved;
            app.Stage.Pointers.Report(1, phase, start - new Vector2(0, DragPixels * step / (FramesADrag - 1)));
        });
    }

    private static Playtest InCrowdedLobby()
    {
        PoemsGoogleDataScriptableObject shipped;
        using (var room = Playtest.InPetRoom())
        {
            shipped = room.Get<PoemsGoogleDataScriptableObject>();
        }

        return Playtest.InLobby(library: CrowdedLibrary.Of(shipped, CrowdedBooks));
    }
}
