namespace Plumfeld.Engine.Tracking;

/// <summary>What the tracker made of one picture, kept apart so that the main thread reads it while the next is tracked.</summary>
/// <param name="Turn">From camera to world space.</param>
/// <param name="Points">The corners followed into the picture, where they stand in the world.</param>
public sealed record SceneSight(PinholeLens Lens, Quaternion Turn, IReadOnlyList<Vector3> Points)
{
    /// <summary>Where a point of the world shows in the picture, in its pixels, or none if it is behind.</summary>
    public Vector2? PixelOf(Vector3 world) => Lens.Pixel(ToCamera(world));

    public Vector3 ToCamera(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Turn));

    public Vector3 ToWorld(Vector3 camera) => Vector3.Transform(camera, Turn);
}
