using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Input;

namespace Plumfeld.Playtesting.Commands;

// A lobby of 500 books, its shelves dragged upwards again and again, so that new shelves keep coming into view.
public static partial class Bench
{
    private const int CrowdedBooks = 500;
    private const int FramesADrag = 45;
    private const float DragPixels = 600;

    public static void CrowdedLobby(TextWriter output)
    {
        PoemsGoogleDataScriptableObject shipped;
        using (var room = Playtest.InPetRoom())
        {
            shipped = room.Get<PoemsGoogleDataScriptableObject>();
        }

        var app = Playtest.InLobby(library: CrowdedLibrary.Of(shipped, CrowdedBooks));
        var start = app.CentreOf("Shelves") + new Vector2(0, DragPixels / 2);
        Scene(output, "lobby-500-scroll", app, (_, frame) =>
        {
            var step = frame % FramesADrag;
            var phase = step == 0 ? TouchPhase.Began : step == FramesADrag - 1 ? TouchPhase.Ended : TouchPhase.Moved;
            app.Stage.Pointers.Report(1, phase, start - new Vector2(0, DragPixels * step / (FramesADrag - 1)));
        });
    }
}
