using Plumfeld.Engine.Hosting.Cameras;
using Plumfeld.Lobby.Tutorial;
using Plumfeld.Pet.Ar;
using Plumfeld.Pet.Cleanup;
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
        Assert.False(app.Shows("CameraPermissionPopup/Decline"));
    }

    [Fact]
    public void A_refused_camera_ends_the_first_run_tutorial_and_offers_the_settings()
    {
        var camera = new AskingCamera { Answer = Denied };
        using var app = Playtest.InTutorial(TutorialAr_Step19_Open_Ar, options: Playtest.WithCamera(camera));
        app.FollowTutorialStep();
        app.Until(() => app.Shows("CameraPermissionPopup/Decline"), "the message");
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
        popup.ShowPopup(ArInfoPopupType.CameraSettings);
        popup.ShowPopup(ArInfoPopupType.ArNotSupported);
        app.Until(() => app.Shows("CameraPermissionPopup/Decline"), "the offer of the settings");
        app.Wait(0.6f);
        app.Tap("CameraPermissionPopup/Ok");
        app.Until(() => app.Shows("CameraPermissionPopup/Ok") && !app.Shows("CameraPermissionPopup/Decline"), "the second message");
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

        var camera = new FolderCamera(footage.Path, loops: false);
        using var app = Playtest.InRoomWithCamera(camera, arrange: save => save.ActivePoops = 4);
        var messes = app.InScene<MuffpupCleanupGame>();
        app.Tap("CameraSwitch");
        app.Wait(4.5f);
        Assert.True(app.Shows("CameraPicture") && app.Shows("Searching"));
        Assert.DoesNotContain(messes.Poops, app.Visible().Contains);
        app.Wait(5);
        var controller = app.InScene<ARController>();
        Assert.NotNull(controller.CurrentAnchor);
        Assert.True(app.Shows("PetHolder") && !app.Shows("Searching"));

        // The footage ended before the scan began: what the camera still sees is enough to stand on.
        Assert.DoesNotContain(app.Log, entry => entry.Message.StartsWith("Не найдено", StringComparison.Ordinal));

        app.Tap("CameraSwitch");
        app.Wait(2.5f);
        Assert.False(controller.IsAR || app.Shows("CameraPicture") || camera.IsOpen);
        Assert.True(app.Shows("PuppyChest"));
        Assert.Equal(4, messes.Poops.Count(app.Visible().Contains));
    }
}
