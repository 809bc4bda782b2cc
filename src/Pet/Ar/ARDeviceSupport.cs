namespace Plumfeld.Pet.Ar;

/// <summary>The states a camera view's session passes through, as the device reports them.</summary>
public enum ARSessionState
{
    None,
    Unsupported,
    CheckingAvailability,
    NeedsInstall,
    Installing,
    Ready,
    SessionInitializing,
    SessionTracking,
}

/// <summary>
/// Whether this computer can show the camera view: it can while it has a camera. A computer has no camera-view service
/// to install, so a session never needs one.
/// </summary>
public sealed class ARDeviceSupport(Engine.Hosting.ICamera camera)
{
    public ARSessionState ARStatus { get; private set; } = ARSessionState.None;

    /// <summary>Asks each time: a camera may be plugged in or out at any moment.</summary>
    public Task CheckSessionState()
    {
        ARStatus = camera.IsPresent ? ARSessionState.Ready : ARSessionState.Unsupported;
        return Task.CompletedTask;
    }
}
