/*
 * Turns each answer about a permission into a true or false event, and ignores the text that comes
 * with it. The camera's answers are raised by AskCameraPermission, and those for location, its
 * settings and storage by the delayed requests that end in AnswerLater. An answer with no
 * subscriber is dropped, as nothing is kept here.
 */
namespace Plumfeld.Core.Device.Permissions;

// The system's answers, by the names it sends them under. The text that comes with each says nothing more.
public sealed partial class PermissionChecker
{
    public void OnCameraPermissionAllowed(string message) => EventCameraPermissionGained?.Invoke(true);

    public void OnCameraPermissionDenied(string message) => EventCameraPermissionGained?.Invoke(false);

    /// <summary>
    /// This event asks whether the permission is undefined, so "defined" sends false and
    /// "undefined" sends true.
    /// </summary>
    public void OnNotificationPermissionDefined(string message) => EventNotificationPermissionUndefined?.Invoke(false);

    public void OnNotificationPermissionUndefined(string message) => EventNotificationPermissionUndefined?.Invoke(true);

    public void OnNotificationPermissionAllowed(string message) => EventNotificationPermissionGained?.Invoke(true);

    public void OnNotificationPermissionDenied(string message) => EventNotificationPermissionGained?.Invoke(false);

    /// <summary>
    /// The delayed request sets its granted flag before calling this, so a listener that reads
    /// IsObbPermission already sees true.
    /// </summary>
    public void OnObbPermissionsAllowed(string message) => EventObbPermissionGained?.Invoke(true);

    public void OnObbPermissionsDenied(string message) => EventObbPermissionGained?.Invoke(false);

    public void OnLocationPermissionsAllowed(string message) => EventLocationPermissionGained?.Invoke(true);

    public void OnLocationPermissionsDenied(string message) => EventLocationPermissionGained?.Invoke(false);

    public void OnLocationSettingsAllow(string message) => EventLocationSettingsGained?.Invoke(true);

    public void OnLocationSettingsDeny(string message) => EventLocationSettingsGained?.Invoke(false);
}
