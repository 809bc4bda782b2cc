/*
 * Drives the camera view from the pet room through a playtest: entering, being refused, losing the
 * camera, scanning, resizing the puppy and going home. AskingCamera lets a test set the permission
 * answer and unplug the device midway, while FolderCamera plays pictures that the test has drawn
 * into a folder first. The same CameraSwitch button enters and leaves the view, and the waits
 * after it leave time for the change of view. A popup with a Decline button is the offer to open
 * the settings; one with only Ok is a plain message.
 */
using Plumfeld.Engine.Hosting.Cameras;
using Plumfeld.Engine.Input;
using Plumfeld.Lobby.Tutorial;
using Plumfeld.Pet.Ar;
using Plumfeld.Pet.Cleanup;
using Plumfeld.Pet.Puppy;
using Plumfeld.Playtesting;
using Plumfeld.Playtesting.Footage;
using SkiaSharp;
using static Plumfeld.Data.Tutorial.TutorialStepsEnum;
using static Plumfeld.Engine.Hosting.CameraPermission;

namespace Plumfeld.Tests.Pet.Ar;

public sealed class CameraViewTests
{
    [Fact]
    public void Without_a_camera_the_puppy_explains_that_it_cannot_come()
    {
        using var app = Playtest.InPetRoom();
        app.Tap("CameraSwitch");
        app.Until(() => app.Shows("CameraPermissionPopup/Ok"), "the message");
        // With no camera there is nothing to allow, so the settings must not be offered.
        Assert.False(app.Shows("CameraPermissionPopup/Decline"));
    }

    [Fact]
    public void A_refused_camera_ends_the_first_run_tutorial_and_offers_the_settings()
    {
        var camera = new AskingCamera { Answer = Denied };
        using var app = Playtest.InTutorial(TutorialAr_Step19_Open_Ar, options: Playtest.WithCamera(camera));
        app.FollowTutorialStep();
        app.Until(() => app.Shows("CameraPermissionPopup/Decline"), "the message");
        // The tutorial's last step needs the camera view, so a refusal has to end it or the child
        // would be stuck there.
        Assert.False(app.InScene<ARController>().IsAR || app.Get<GlobalTutorialController>().IsTutorialInProgress);
        Assert.False(camera.IsOpen);

        app.Tap("CameraPermissionPopup/Ok");
        app.Wait(1);
        Assert.False(app.Shows("CameraPermissionPopup"));
        Assert.True(app.Shows("PuppyChest"));
    }

    [Fact]
    public void Unplugging_the_camera_neither_kills_its_button_nor_keeps_the_child_in_the_camera_view()
    {
        // A pending answer keeps the request open, which gives the test time to remove the camera
        // while the question is still unanswered.
        var camera = new AskingCamera { Answer = Pending };
        using var app = Playtest.InRoomWithCamera(camera);
        var controller = app.InScene<ARController>();

        // Gone while the system asks: there is no camera, which the settings cannot mend.
        app.Tap("CameraSwitch");
        app.Wait(1);
        camera.IsPresent = false;
        app.Until(() => app.Shows("CameraPermissionPopup/Ok"), "the message");
        Assert.False(app.Shows("CameraPermissionPopup/Decline") || controller.IsAR);
        app.Tap("CameraPermissionPopup/Ok");
        app.Wait(1);

        (camera.IsPresent, camera.Answer) = (true, Approved);
        app.Tap("CameraSwitch");
        app.Wait(4.5f);
        Assert.True(controller.IsAR && app.Shows("Searching"));

        // Gone in the camera view: the way home still works.
        camera.IsPresent = false;
        app.Tap("CameraSwitch");
        app.Wait(2.5f);
        // Home must be reached even though no camera is left to answer.
        Assert.False(controller.IsAR || app.Shows("CameraPicture"));
        Assert.True(app.Shows("PuppyChest"));
    }

    [Fact]
    public void A_camera_allowed_in_the_settings_after_a_refusal_is_seen_on_the_next_visit()
    {
        var camera = new AskingCamera { Answer = Denied };
        using var app = Playtest.InRoomWithCamera(camera);
        app.Tap("CameraSwitch");
        app.Until(() => app.Shows("CameraPermissionPopup/Decline"), "the offer of the settings");
        app.Tap("CameraPermissionPopup/Ok");
        app.Wait(1);

        // Changing the answer plays the part of the settings page. The next tap has to ask the
        // camera again and not remember the refusal.
        camera.Answer = Approved;
        app.Tap("CameraSwitch");
        app.Wait(4.5f);
        Assert.True(app.InScene<ARController>().IsAR);
        Assert.False(app.Shows("CameraPermissionPopup"));
    }

    [Fact]
    public void A_second_message_waits_for_the_first_which_keeps_its_own_button()
    {
        using var app = Playtest.InRoomWithCamera(new AskingCamera());
        var popup = app.InScene<ArInfoPopupController>();
        // Both messages are requested at once, before either has been drawn, so the second must
        // queue and not replace the text or buttons of the first.
        popup.ShowPopup(ArInfoPopupType.CameraSettings);
        popup.ShowPopup(ArInfoPopupType.ArNotSupported);
        app.Until(() => app.Shows("CameraPermissionPopup/Decline"), "the offer of the settings");
        app.Wait(0.6f);
        app.Tap("CameraPermissionPopup/Ok");
        app.Until(() => app.Shows("CameraPermissionPopup/Ok") && !app.Shows("CameraPermissionPopup/Decline"), "the second message");
        // The log entry shows that the tapped Ok still carried the first message's action, opening
        // the settings, although the second was already waiting.
        Assert.Contains(app.Log, entry => entry.Message.Contains("settings page", StringComparison.Ordinal));
    }

    [Fact]
    public void The_puppy_stands_in_the_camera_picture_after_the_scan_and_goes_home_again()
    {
        using var footage = new TempFolder();
        using (var room = RoomPicture.Draw(1600, 700, seed: 5))
        {
            new Pan(room, new SKSizeI(640, 360), frames: 40).WriteTo(footage.Path);
        }

        // The footage plays once and then stops, so the scan has to work from the last picture.
        var camera = new FolderCamera(footage.Path, loops: false);
        // Four stored messes give the room something that must be hidden in the camera view and
        // found again afterwards.
        using var app = Playtest.InRoomWithCamera(camera, arrange: save => save.ActivePoops = 4);
        var messes = app.InScene<MuffpupCleanupGame>();
        string[] roomOnly = ["Books", "Happiness", "Coins", "Shop"];
        var puppy = app.InScene<PuppyStage>();
        // Taken before the switch, because both values are compared again once the puppy is home.
        var (scale, place) = (puppy.Scale, puppy.AnchoredPosition);
        app.Tap("CameraSwitch");
        app.Wait(4.5f);
        Assert.True(app.Shows("CameraPicture") && app.Shows("Searching") && app.Shows("CameraSwitch"));
        // The messes still exist in the game here; only their display is switched off, and the
        // count at the end relies on that.
        Assert.DoesNotContain(messes.Poops, app.Visible().Contains);
        Assert.DoesNotContain(roomOnly, app.Shows);
        // Time for the scan to run and set the anchor; at 4.5 seconds the view was still
        // searching.
        app.Wait(5);
        var controller = app.InScene<ARController>();
        Assert.NotNull(controller.CurrentAnchor);
        Assert.True(app.Shows("PetHolder") && !app.Shows("Searching"));

        // The footage ended before the scan began: what the camera still sees is enough to stand on.
        Assert.Equal(
            ["Сканирование начато.", $"AR объект установлен в точке: {controller.CurrentAnchor}"],
            app.Log.Select(entry => entry.Message).Where(line => line.StartsWith("AR объект") || line.StartsWith("Скан") || line.StartsWith("Не найдено")));
        // Resizing first makes the later comparison meaningful: going home has to undo the change
        // and not merely keep an untouched scale.
        app.Wheel(app.CentreOf("CameraPicture"), 3);
        Assert.NotEqual(scale, puppy.Scale);

        app.Tap("CameraSwitch");
        app.Wait(2.5f);
        Assert.Equal((scale, place), (puppy.Scale, puppy.AnchoredPosition));
        Assert.False(controller.IsAR || app.Shows("CameraPicture") || camera.IsOpen);
        Assert.True(app.Shows("PuppyChest"));
        Assert.All(roomOnly, name => Assert.True(app.Shows(name), name));
        Assert.Equal(4, messes.Poops.Count(app.Visible().Contains));
    }

    [Fact]
    public void On_a_blank_wall_the_puppy_stands_ahead_and_fingers_or_the_wheel_resize_it()
    {
        using var footage = new TempFolder();
        // A blank wall offers no points to stand on, so the scan finds nothing and the fallback
        // place is used.
        using (var wall = RoomPicture.Blank(1600, 700))
        {
            new Pan(wall, new SKSizeI(640, 360), frames: 10).WriteToAndFro(footage.Path);
        }

        using var app = Playtest.InRoomWithCamera(new FolderCamera(footage.Path));
        var (controller, puppy) = (app.InScene<ARController>(), app.InScene<PuppyStage>());
        app.Tap("CameraSwitch");
        app.Wait(9.5f);
        // The fallback is worked out from a camera at the origin looking along z.
        Assert.Equal(ArPlacement.Fallback(Vector3.Zero, Vector3.UnitZ), controller.CurrentAnchor);
        Assert.Contains(app.Log, entry => entry.Message == "Не найдено подходящих точек для установки AR объекта.");
        Assert.True(app.Shows("PetHolder"));

        // The three sizes are read in turn because each gesture starts from what the last one
        // left: spreading must enlarge, closing must shrink, and the wheel must enlarge again.
        var placed = puppy.Scale.X;
        Pinch(app, from: 200, to: 500);
        var spread = puppy.Scale.X;
        Pinch(app, from: 500, to: 300);
        var pinched = puppy.Scale.X;
        app.Wheel(app.CentreOf("CameraPicture"), 2);
        Assert.True(placed < spread && pinched < spread && pinched < puppy.Scale.X, $"{placed} {spread} {pinched} {puppy.Scale.X}");
    }

    /// <summary>Two fingers about the middle of the window, that far apart in pixels at first and at last.</summary>
    private static void Pinch(Playtest app, float from, float to)
    {
        var middle = app.CentreOf("CameraPicture");
        // Each finger lies half the distance from the middle, so 200 pixels apart means 100 to
        // either side.
        app.Touch(TouchPhase.Began, middle - new Vector2(from / 2, 0), finger: 1);
        app.Touch(TouchPhase.Began, middle + new Vector2(from / 2, 0), finger: 2);
        // Ten small moves imitate a real gesture. From 200 to 500, the first step puts the fingers
        // 230 apart, 115 on each side, and the tenth reaches 500.
        for (var step = 1; step <= 10; step++)
        {
            var apart = float.Lerp(from, to, step / 10f) / 2;
            app.Touch(TouchPhase.Moved, middle - new Vector2(apart, 0), finger: 1);
            app.Touch(TouchPhase.Moved, middle + new Vector2(apart, 0), finger: 2);
        }

        // The fingers lift where the last move left them, so the release adds no further resizing.
        app.Touch(TouchPhase.Ended, middle - new Vector2(to / 2, 0), finger: 1);
        app.Touch(TouchPhase.Ended, middle + new Vector2(to / 2, 0), finger: 2);
    }
}
