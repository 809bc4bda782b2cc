using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Hosting;

namespace Plumfeld.Core.Device.Permissions;

// The camera's question, asked by opening it, and the system's settings page where the user may change the answer.
public sealed partial class PermissionChecker
{
    private bool _isAskingCamera;

    /// <summary>Opens the camera, which makes the system ask the user; the answer comes as a message.</summary>
    /// <remarks>Asked again while the question is up, it waits for the same answer.</remarks>
    public void AskCameraPermission()
    {
        if (_isAskingCamera)
        {
            return;
        }

        if (!camera.Open())
        {
            OnCameraPermissionDenied("");
            return;
        }

        _isAskingCamera = true;
        stage.Run(async () =>
        {
            // As long as the user takes: the system has no time-out for its question either.
            // A camera unplugged meanwhile answers no, so that the next tap asks again.
            await Wait.Until(() => camera.Permission != CameraPermission.Pending || !camera.IsOpen || !camera.IsPresent);
            _isAskingCamera = false;
            if (camera.Permission == CameraPermission.Approved)
            {
                OnCameraPermissionAllowed("");
                return;
            }

            camera.Close();
            OnCameraPermissionDenied("");
        });
    }

    /// <summary>Opens the system's page of camera privacy, where there is one; elsewhere the journal says so.</summary>
    public void GoToSettings()
    {
        if (CameraSettingsPage() is not { } page || !stage.Host.OpenLink(page))
        {
            Log.Warning("This system has no settings page for the camera to open.");
        }
    }

    public void OnEditorAskCameraPermission() => AnswerLater(AnswerSeconds, OnCameraPermissionAllowed);

    private static Uri? CameraSettingsPage() =>
        OperatingSystem.IsWindows() ? new Uri("ms-settings:privacy-webcam")
        : OperatingSystem.IsMacOS() ? new Uri("x-apple.systempreferences:com.apple.preference.security?Privacy_Camera")
        : null;
}
