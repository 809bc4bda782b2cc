namespace Plumfeld.Engine.Motion;

/// <summary>
/// A way out that winds about where it began and widens as it goes, leaning away from the viewer: the offset from
/// the start, and the scale that the distance gives, at each share of the time.
/// </summary>
/// <param name="Speed">Turns about the start over the whole way, for each unit of <paramref name="Frequency"/>.</param>
/// <param name="Frequency">How many times the winding quickens over the way.</param>
/// <param name="Depth">The widest the winding grows, in canvas units; the same distance is gone into the screen.</param>
public readonly record struct Spiral(float Speed, float Frequency, float Depth)
{
    // Half of the depth is seen as the scale falling to two thirds.
    private const float Perspective = 0.5f;

    public Vector2 OffsetAt(float way)
    {
        var radius = Depth * way * way;
        var angle = float.Tau * Speed * Frequency / 2 * way;
        return new Vector2(radius * float.Sin(angle), radius * (1 - float.Cos(angle)) / 2 + radius / 2);
    }

    public float ScaleAt(float way) => 1 / (1 + Perspective * way);
}
