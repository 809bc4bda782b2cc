namespace Plumfeld.Pet.Ar;

/// <summary>Sets the camera view's field of view from the window's shape: a tall window sees more from top to bottom.</summary>
/// <remarks>
/// The puppy is drawn into the camera's picture by the lens worked out here, so the tracker takes it too. The bounds
/// give a usual webcam's view in a 16:9 window.
/// </remarks>
public sealed class CameraAspectSetting(float minFov = CameraAspectSetting.MinFov, float maxFov = CameraAspectSetting.MaxFov)
{
    public const float MinFov = 30;
    public const float MaxFov = 64;

    private readonly float _minFOV = minFov;
    private readonly float _maxFOV = maxFov;

    /// <summary>In degrees from the top of the picture to its bottom. A square or portrait window gets the largest.</summary>
    public float FieldOfView(float width, float height) =>
        _minFOV + (_maxFOV - _minFOV) * Math.Clamp(width > 0 ? height / width : 1, 0, 1);
}
