namespace Plumfeld.Pet.Ar;

/// <summary>What the camera view's message explains.</summary>
public enum ArInfoPopupType
{
    /// <summary>This device has no camera view.</summary>
    ArNotSupported = 0,

    /// <summary>The camera may not be used: the grown-up can allow it in the system's settings.</summary>
    CameraSettings = 1,
}
