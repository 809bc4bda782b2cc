namespace Plumfeld.Engine.Hosting;

/// <summary>The user's leave to use the camera, as the system reports it.</summary>
public enum CameraPermission
{
    /// <summary>Not asked yet, or the user has not answered.</summary>
    Pending,
    Approved,
    Denied,
}
