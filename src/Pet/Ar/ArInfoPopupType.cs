namespace Plumfeld.Pet.Ar;

/// <summary>What the camera view's message explains.</summary>
public enum ArInfoPopupType
{
    /// <summary>This device has no camera view.</summary>
    ArNotSupported = 0,
}
