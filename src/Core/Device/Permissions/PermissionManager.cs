using Plumfeld.Core.Helpers;
using Plumfeld.Core.Storage;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Core.Device.Permissions;

/// <summary>Answers whether the camera may be used, and asks the user only while asking can still bring a yes.</summary>
public sealed class PermissionManager(PermissionChecker permissionChecker) : IInitializable
{
    private Action<bool>? _cameraPermissionsGainedCallback;

    public bool IsCameraPermission => permissionChecker.IsCameraPermission;

    /// <summary>True until the camera has been asked for once on this computer.</summary>
    public bool IsCameraPermissionUndefined
    {
        get => !PlayerPrefsManager.IsCameraPermissionAsked;
        private set => PlayerPrefsManager.IsCameraPermissionAsked = !value;
    }

    public bool IsCameraPermissionUndefinedPremium
    {
        get => !PlayerPrefsManager.IsCameraPermissionAskedPremium;
        private set => PlayerPrefsManager.IsCameraPermissionAskedPremium = !value;
    }

    public void Initialize()
    {
    }

    public bool IsCanReaskCameraPermission() => permissionChecker.IsCameraReaskWork;

    /// <summary>Answers at once when the camera is granted or was refused for good, otherwise once the user has answered.</summary>
    /// <remarks>A second check while the user is being asked takes the first one's place: only the later hears the answer.</remarks>
    public void CheckCamera(Action<bool> callback)
    {
        _cameraPermissionsGainedCallback = callback;
        if (permissionChecker.IsCameraPermission)
        {
            Deliver(true);
        }
        else if (IsCameraPermissionUndefined || permissionChecker.IsCameraReaskWork)
        {
            Ask();
        }
        else
        {
            Deliver(false);
        }
    }

    /// <summary>As <see cref="CheckCamera"/>, but asks only if the camera has never been asked for.</summary>
    public void CheckCameraPremium(Action<bool> callback)
    {
        _cameraPermissionsGainedCallback = callback;
        if (permissionChecker.IsCameraPermission)
        {
            Deliver(true);
        }
        else if (!IsCameraPermissionUndefinedPremium)
        {
            Deliver(false);
        }
        else
        {
            Ask();
        }
    }

    /// <summary>The system's page where the user may allow the camera after refusing it.</summary>
    public void ShowSettings() => permissionChecker.GoToSettings();

    private void Ask()
    {
        permissionChecker.EventCameraPermissionGained += OnCameraPermissionGained;
        permissionChecker.AskCameraPermission();
        IsCameraPermissionUndefined = false;
        IsCameraPermissionUndefinedPremium = false;
    }

    private void OnCameraPermissionGained(bool isGranted)
    {
        permissionChecker.EventCameraPermissionGained -= OnCameraPermissionGained;
        Deliver(isGranted);
    }

    private void Deliver(bool isGranted)
    {
        var callback = _cameraPermissionsGainedCallback;
        _cameraPermissionsGainedCallback = null;
        callback.SafeInvoke(isGranted);
    }
}
