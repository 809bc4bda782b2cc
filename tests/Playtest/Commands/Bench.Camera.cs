/*
 * Times the camera scene on a synthetic pan over a drawn room, and the tracker by itself on the
 * same kind of frames. The tracker goes first, and each part checks the sheet's wishes for itself,
 * so either can run alone.
 */
using Plumfeld.Engine.Hosting.Cameras;
using Plumfeld.Engine.Tracking;
using Plumfeld.Playtesting.Footage;
using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

// The camera view while the camera pans to and fro, and its tracker alone on a webcam's frames.
public static partial class Bench
{
    private const int PanFrames = 90;
    private static readonly SKSizeI Webcam = new(1280, 720);

    public static void Camera(BenchSheet output)
    {
        Tracker(output);
        if (!output.WantsSome("camera"))
        {
            return;
        }

        using var room = RoomPicture.Draw(2800, 1100, seed: 3);
        var pan = new Pan(room, Webcam, PanFrames);
        using (var footage = new TempFolder())
        {
            pan.WriteToAndFro(footage.Path, asJpeg: true);
            var app = Playtest.InRoomWithCamera(new FolderCamera(footage.Path));
            app.Tap("CameraSwitch");
            app.Wait(9.5f);
            Scene(output, "camera", () => app, (_, _) => { });
        }
    }

    private static void Tracker(BenchSheet output)
    {
        if (!output.WantsSome("camera-tracker"))
        {
            return;
        }

        using var room = RoomPicture.Draw(2800, 1100, seed: 3);
        var pan = new Pan(room, Webcam, PanFrames);
        // Rendered before measuring, so that the timed work is the tracker's Follow and not the
        // drawing.
        var frames = Enumerable.Range(0, PanFrames).Select(i => pan.Render(i)).ToArray();
        var (tracker, next) = (new SceneTracker(), frames[0]);
        Measure(output, "camera-tracker-1280x720", warmUps: PanFrames, runs: PanFrames * 4,
            prepare: run => next = frames[ToAndFro(run)],
            work: () => tracker.Follow(next));
    }

    /// <summary>
    /// Turns without repeating an end frame: with 90 frames the cycle is 178 long, so 89 gives 89,
    /// 90 gives 88, 177 gives 1 and 178 gives 0.
    /// </summary>
    private static int ToAndFro(int frame) => frame % (2 * PanFrames - 2) is var at && at < PanFrames ? at : 2 * PanFrames - 2 - at;
}
