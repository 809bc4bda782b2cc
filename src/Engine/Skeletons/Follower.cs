namespace Plumfeld.Engine.Skeletons;

/// <summary>A weight on a spring at a bone's tip, which makes the bone swing after what carries it.</summary>
/// <param name="Hertz">How often it swings to and fro in a second when let go.</param>
internal readonly record struct Follower(Vector2 Tip, float Hertz)
{
    private const float Damping = 0.38f;
    private const float LongestStep = 1 / 120f;
    private const float MostRadians = 0.8f;

    /// <summary>Lets the weight chase the tip, and answers by how many radians the bone trails.</summary>
    public float Trail(ref Weight weight, Vector2 joint, Vector2 tip, float seconds)
    {
        if (!weight.IsPlaced)
        {
            weight = new Weight(tip, Vector2.Zero, IsPlaced: true);
        }

        var rate = float.Tau * Hertz;
        for (var left = Math.Min(seconds, 1); left > 0; left -= LongestStep)
        {
            var step = Math.Min(left, LongestStep);
            weight.Velocity += ((tip - weight.Position) * rate - 2 * Damping * weight.Velocity) * rate * step;
            weight.Position += weight.Velocity * step;
        }

        // Only the sideways pull counts, and it levels off: a hard jolt must not fold the bone over.
        var (arm, pull) = (tip - joint, weight.Position - tip);
        var sideways = (arm.X * pull.Y - arm.Y * pull.X) / Math.Max(arm.LengthSquared(), 1);
        return MostRadians * MathF.Tanh(sideways / MostRadians);
    }

    internal record struct Weight(Vector2 Position, Vector2 Velocity, bool IsPlaced);
}
