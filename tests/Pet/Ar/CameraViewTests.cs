using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Hosting.Cameras;
using Plumfeld.Pet.Ar;
using Plumfeld.Playtesting;
using Plumfeld.Playtesting.Footage;
using SkiaSharp;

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
    public void A_refused_camera_offers_the_settings()
    {
        using var app = Playtest.InPetRoom(options: With(new RefusedCamera()));
        app.Tap("CameraSwitch");
        app.Until(() => app.Shows("CameraPermissionPopup/Decline"), "the message");
        Assert.False(app.InScene<ARController>().IsAR);
    }

    [Fact]
    public void The_puppy_stands_in_the_camera_picture_after_the_scan_and_goes_home_again()
    {
        using var footage = new TempFolder();
        using (var room = RoomPicture.Draw(1600, 700, seed: 5))
        {
            new Pan(room, new SKSizeI(640, 360), frames: 40).WriteTo(footage.Path);
        }

        using var app = Playtest.InPetRoom(options: With(new FolderCamera(footage.Path)));
        app.Tap("CameraSwitch");
        app.Wait(4.5f);
        Assert.True(app.Shows("CameraPicture") && app.Shows("Searching"));
        app.Wait(5);
        var controller = app.InScene<ARController>();
        Assert.NotNull(controller.CurrentAnchor);
        Assert.True(app.Shows("PetHolder") && !app.Shows("Searching"));

        app.Tap("CameraSwitch");
        app.Wait(2.5f);
        Assert.False(controller.IsAR || app.Shows("CameraPicture"));
        Assert.True(app.Shows("PuppyChest"));
    }

    private static PlaytestOptions With(ICamera camera) =>
        new() { Rebind = services => services.AddSingleton(camera) };

    private sealed class RefusedCamera : ICamera
    {
        public bool IsPresent => true;
        public CameraPermission Permission => CameraPermission.Denied;
        public bool IsOpen => false;

        public bool Open() => false;

        public PixelBuffer? TakeFrame() => null;

        public void Close()
        {
        }
    }
}
