using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Hosting;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Core.Device.Permissions;

/// <summary>Asks the system for the camera, location and storage, and turns its answers into events.</summary>
/// <remarks>
/// On a computer the camera's leave is the one the system reports for the webcam. Location and storage have no
/// prompt here: their requests are answered yes after a short pause of game time, as the system would.
/// </remarks>
public sealed partial class PermissionChecker(Stage stage, ICamera camera) : IInitializable, IDisposable
{
    /// <summary>The name that the system's answers are addressed to.</summary>
    public const string ReceiverName = "PermissionChecker";

    public const string ActivityClassName = "com.plumfeld.app.PlumfeldActivity";
    public const string InstanceMethodName = "GetInstance";
    public const string VideoMethodName = "IsVideoPermission";
    public const string VideoUndefMethodName = "IsVideoPermissionUndefined";
    public const string VideoAskMethodName = "AskVideoPermission";
    public const string ObbMethodName = "IsObbPermission";
    public const string ObbUndefMethodName = "IsObbPermissionUndefined";
    public const string ObbAskMethodName = "AskObbPermission";
    public const string LocationMethodName = "IsLocationPermission";
    public const string LocationAskMethodName = "AskLocationPermission";
    public const string LocationSettingsMethodName = "CheckLocationSettings";
    public const string OpenSettingsMethodName = "OpenSettings";
    public const string DisableCaptureVideoMethodName = "BlockVideoCapture";
    public const string EnableCaptureVideoMethodName = "EnableVideoCapture";

    private const float AnswerSeconds = 0.5f;
    private const float LocationSettingsSeconds = 2;

    private bool _isLocationGranted;
    private bool _isObbGranted;

    public event Action<bool>? EventCameraPermissionGained;

    public event Action<bool>? EventNotificationPermissionUndefined;

    public event Action<bool>? EventNotificationPermissionGained;

    public event Action<bool>? EventObbPermissionGained;

    public event Action<bool>? EventLocationPermissionGained;

    public event Action<bool>? EventLocationSettingsGained;

    public bool IsCameraPermission => camera.Permission == CameraPermission.Approved;

    /// <summary>Whether asking again can still bring a yes: always while there is a camera.</summary>
    /// <remarks>
    /// Asking opens the camera, which reads the system's current answer: a user who refused once may since have allowed
    /// the camera in the system's settings. The system does not put its question again to a user who refused.
    /// </remarks>
    public bool IsCameraReaskWork => camera.IsPresent;

    public bool IsCameraPermissionUndefined => !IsCameraPermission && !IsCameraReaskWork;

    public bool IsGeoLocationPermission => _isLocationGranted;

    public bool IsObbPermission => _isObbGranted;

    public bool IsObbPermissionUndefined => !IsObbPermission;

    /// <summary>Whether other programs are kept from recording the window. A computer's system has no such switch.</summary>
    public bool IsScreenCaptureBlocked { get; private set; }

    public void Initialize() => Log.Info($"[{ReceiverName}] The system answers for {ActivityClassName}.");

    public void Dispose()
    {
        // The camera opened for a question that is still open goes with the app.
        if (_isAskingCamera)
        {
            camera.Close();
        }
    }

    public void AskGeoLocationPermission() => OnEditorAskGeoLocationPermission();

    public void AskObbPermission() => OnEditorAskObbPermission();

    public void CheckLocationSettings() => OnEditorCheckLocationSettings();

    public void DisableScreenCapture() => IsScreenCaptureBlocked = true;

    public void EnableScreenCapture() => IsScreenCaptureBlocked = false;

    public void OnEditorAskNotificationPermission() => AnswerLater(AnswerSeconds, OnNotificationPermissionAllowed);

    public void OnEditorAskObbPermission() => AnswerLater(AnswerSeconds, answer =>
    {
        _isObbGranted = true;
        OnObbPermissionsAllowed(answer);
    });

    public void OnEditorAskGeoLocationPermission() => AnswerLater(AnswerSeconds, answer =>
    {
        _isLocationGranted = true;
        OnLocationPermissionsAllowed(answer);
    });

    public void OnEditorCheckLocationSettings() => AnswerLater(LocationSettingsSeconds, OnLocationSettingsAllow);

    private void AnswerLater(float seconds, Action<string> answer) => stage.Run(async () =>
    {
        await Wait.Seconds(seconds);
        answer("");
    });
}
