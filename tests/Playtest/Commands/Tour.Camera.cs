/*
 * Films the camera view with frames from a folder in place of a real camera. CameraView first
 * writes a 90-frame pan over a drawn room into a temporary folder, then two apps in turn, the
 * plain room and the tutorial's, read it through a FolderCamera, so the folder has to outlive
 * both. Two last runs use cameras that lead to the permission popup instead.
 */
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Hosting.Cameras;
using Plumfeld.Playtesting.Footage;
using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

// The camera view: the scan, the puppy in the picture, its tutorial's hint, and the two messages.
public sealed partial class Tour
{
    private void CameraView()
    {
        using var footage = new TempFolder();
        // The drawn room is needed only while the frames are written, so it is released before the
        // first app starts.
        using (var room = RoomPicture.Draw(2800, 1100, seed: 3))
        {
            new Pan(room, new SKSizeI(1280, 720), frames: 90).WriteToAndFro(footage.Path);
        }

        using (var app = Playtest.InRoomWithCamera(new FolderCamera(footage.Path), _options))
        {
            app.Tap("CameraSwitch");
            app.Wait(4.5f);
            Strip(app, "camera-search", seconds: 4);
            Shot(app, "camera-scanning");
            app.Wait(1.5f);
            Shot(app, "camera-placed");
            app.Wait(2);
            Shot(app, "camera-panned");
        }

        using (var app = Playtest.InPetRoom(options: Playtest.WithCamera(new FolderCamera(footage.Path), _options)))
        {
            app.Tap("CameraSwitch");
            app.FollowArTutorialStep();
            app.Until("Highlight");
            app.Wait(1);
            Shot(app, "camera-tutorial-search");
        }

        foreach (var (name, camera) in (ValueTuple<string, ICamera>[])
            [("camera-unsupported", new NoCamera()), ("camera-refused", new AskingCamera { Answer = CameraPermission.Denied })])
        {
            // Declared inside the loop, so the app with one camera is disposed before the next one
            // starts.
            using var app = Playtest.InRoomWithCamera(camera, _options);
            app.Tap("CameraSwitch");
            app.Until("CameraPermissionPopup");
            app.Wait(1);
            Shot(app, name);
        }
    }
}
