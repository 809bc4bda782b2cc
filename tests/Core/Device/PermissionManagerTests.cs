using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Device.Permissions;
using Plumfeld.Core.Storage;
using Plumfeld.Engine.Hosting;
using Plumfeld.Playtesting;
using Plumfeld.Playtesting.Footage;
using static Plumfeld.Engine.Hosting.CameraPermission;

namespace Plumfeld.Tests.Core.Device;

public sealed class PermissionManagerTests
{
    [Theory]
    [InlineData(Approved, false, Denied, true, 0)] // granted: no question, no flag
    [InlineData(Pending, false, Approved, true, 1)] // first check: asked, and the yes passed on
    [InlineData(Pending, false, Denied, false, 1)] // first check, and the user says no
    [InlineData(Denied, true, Denied, false, 1)] // refused, and still so: the caller offers the settings
    [InlineData(Denied, true, Approved, true, 1)] // refused, then allowed in the system's settings: the next check sees it
    [InlineData(Pending, true, Approved, true, 1)] // refused before, but the system lets us ask again
    public void The_camera_check_asks_only_while_asking_can_still_bring_a_yes(
        CameraPermission before, bool wasAsked, CameraPermission answer, bool usable, int questions)
    {
        var camera = new AskingCamera(before) { Answer = answer };
        using var app = InRoom(camera);
        PlayerPrefsManager.IsCameraPermissionAsked = wasAsked;
        bool? heard = null;
        app.Get<PermissionManager>().CheckCamera(isGranted => heard = isGranted);

        // Both flags are down before the user has answered.
        Assert.Equal(wasAsked || questions > 0, PlayerPrefsManager.IsCameraPermissionAsked);
        Assert.Equal(questions > 0, PlayerPrefsManager.IsCameraPermissionAskedPremium);
        app.Until(() => heard is not null, "the answer");
        Assert.Equal((usable, questions), (heard!.Value, camera.Opened));
        Assert.Equal(usable && questions > 0, camera.IsOpen);
    }

    [Fact]
    public void The_premium_check_asks_only_on_a_computer_that_was_never_asked()
    {
        var camera = new AskingCamera { Answer = Denied };
        using var app = InRoom(camera);
        var permissions = app.Get<PermissionManager>();
        var heard = new List<bool>();
        permissions.CheckCameraPremium(heard.Add);
        app.Until(() => heard.Count == 1, "the first answer");

        // The system would ask again, but the premium check asks once.
        camera.Permission = Pending;
        permissions.CheckCameraPremium(heard.Add);
        camera.Permission = Approved;
        permissions.CheckCameraPremium(heard.Add);
        Assert.Equal([false, false, true], heard);
        Assert.Equal(1, camera.Opened);
    }

    [Fact]
    public void A_second_check_during_the_question_is_the_one_answered()
    {
        var camera = new AskingCamera { Answer = Pending };
        using var app = InRoom(camera);
        var permissions = app.Get<PermissionManager>();
        var heard = new List<string>();
        permissions.CheckCamera(isGranted => heard.Add($"first {isGranted}"));
        permissions.CheckCamera(isGranted => heard.Add($"second {isGranted}"));
        app.Wait(1);
        Assert.Empty(heard);

        camera.Permission = Approved;
        app.Wait(0.1f);
        Assert.Equal(["second True"], heard);
    }

    private static Playtest InRoom(ICamera camera) =>
        Playtest.InPetRoom(options: new PlaytestOptions { Rebind = services => services.AddSingleton(camera) });
}
