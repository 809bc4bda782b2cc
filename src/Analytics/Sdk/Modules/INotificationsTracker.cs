namespace Plumfeld.Analytics.Sdk.Modules;

/// <summary>A module that wants to know which notifications are opened.</summary>
public interface INotificationsTracker
{
    void TrackNotificationOpen(string notificationId);
}
