namespace Plumfeld.Pet.Ar;

/// <summary>Where the puppy stands after a scan, and how big it is there.</summary>
/// <remarks>World space is in metres, with y pointing down, as the camera's tracker keeps it.</remarks>
public static class ArPlacement
{
    public const float FallbackAhead = 0.5f;
    public const float FallbackBelow = 0.2f;

    /// <summary>Nearer than this the puppy is taken as a toy held up to the lens: it is given its smallest size.</summary>
    public const float Nearest = 0.1f;

    /// <summary>A pinch keeps the puppy between these shares of the size it was placed at.</summary>
    public const float SmallestShare = 0.2f;
    public const float LargestShare = 3;

    /// <summary>Where in the picture the puppy is looked for a place: below the middle, where a webcam sees floor or table.</summary>
    public static readonly Vector2 StandingAim = new(0.5f, 0.75f);

    /// <summary>
    /// The point that shows nearest the aim, the middle of the picture unless given, of those the camera sees: the first
    /// of equals wins.
    /// </summary>
    /// <param name="viewport">Where a point shows, as shares of the picture, with its depth ahead.</param>
    public static Vector3? Best(IEnumerable<Vector3> points, Func<Vector3, Vector3> viewport, Vector2? aim = null)
    {
        var target = aim ?? new Vector2(0.5f);
        Vector3? best = null;
        var nearest = float.PositiveInfinity;
        foreach (var point in points)
        {
            var seen = viewport(point);
            var distance = Vector2.Distance(new Vector2(seen.X, seen.Y), target);
            if (seen is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 } && distance < nearest)
            {
                (best, nearest) = (point, distance);
            }
        }

        return best;
    }

    /// <summary>Half a metre ahead of the camera and 20 cm lower, for a scan that found nothing to stand on.</summary>
    public static Vector3 Fallback(Vector3 camera, Vector3 forward) =>
        camera + FallbackAhead * forward + new Vector3(0, FallbackBelow, 0);

    /// <summary>The puppy's size at this distance from the camera: smaller when near, as a toy held close would be.</summary>
    public static float ModelScale(float distance) => distance < Nearest ? 0.05f : 0.5f * Math.Min(distance, 1);

    /// <summary>A pinch never makes the puppy vanish or turn inside out.</summary>
    public static float Pinched(float scale, float delta, float placed) =>
        Math.Clamp(scale + delta, placed * SmallestShare, placed * LargestShare);
}
