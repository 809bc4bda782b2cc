namespace Plumfeld.Engine.Tracking;

/// <summary>How a camera of a known field of view maps directions to pixels.</summary>
/// <remarks>Camera space has x to the right, y down and z ahead, in metres.</remarks>
public sealed record PinholeLens(float Width, float Height, float Focal)
{
    /// <summary>Most webcams see about this high, from the top of their picture to its bottom: 78 degrees across at 16:9.</summary>
    public const float UsualFieldOfView = 49;

    /// <param name="verticalDegrees">How far the camera sees from the top of its picture to the bottom.</param>
    public static PinholeLens Of(float width, float height, float verticalDegrees = UsualFieldOfView) =>
        new(width, height, height / 2 / MathF.Tan(verticalDegrees * MathF.PI / 360));

    /// <summary>The direction that a pixel sees, of length 1.</summary>
    public Vector3 Ray(float x, float y) => Vector3.Normalize(new((x - Width / 2) / Focal, (y - Height / 2) / Focal, 1));

    /// <summary>Where a point in camera space shows, or none if it lies behind the camera.</summary>
    public Vector2? Pixel(Vector3 point) =>
        point.Z > 0 ? new Vector2(Width / 2 + Focal * point.X / point.Z, Height / 2 + Focal * point.Y / point.Z) : null;

    /// <summary>As a share of the picture from its top left corner, with the depth ahead.</summary>
    public Vector3 Viewport(Vector3 point) => point.Z == 0
        ? new Vector3(float.NaN, float.NaN, 0)
        : new Vector3(0.5f + Focal * point.X / point.Z / Width, 0.5f + Focal * point.Y / point.Z / Height, point.Z);
}
