namespace Plumfeld.Engine.Tracking;

/// <summary>Finds how the camera has turned, from directions seen now and the same directions in the world.</summary>
/// <remarks>Gauss–Newton steps on the small turn that is left, with far points counting less (Huber).</remarks>
public static class TurnSolver
{
    private const int Steps = 4;

    /// <param name="guess">The camera's last turn, from camera to world space.</param>
    /// <param name="soft">Beyond this angle, in radians, a point counts less the farther it is.</param>
    public static Quaternion Solve(
        Quaternion guess, ReadOnlySpan<Vector3> seen, ReadOnlySpan<Vector3> world, float soft)
    {
        var turn = guess;
        for (var step = 0; step < Steps && seen.Length >= 3; step++)
        {
            Matrix4x4 normal = default;
            var gradient = Vector3.Zero;
            for (var i = 0; i < seen.Length; i++)
            {
                var now = Vector3.Transform(seen[i], turn);
                var miss = world[i] - now;
                var length = miss.Length();
                var weight = length <= soft ? 1 : soft / length;

                // For a small turn w, the point moves by w × now; these are the normal equations of that.
                normal.M11 += weight * (1 - now.X * now.X);
                normal.M12 -= weight * now.X * now.Y;
                normal.M13 -= weight * now.X * now.Z;
                normal.M22 += weight * (1 - now.Y * now.Y);
                normal.M23 -= weight * now.Y * now.Z;
                normal.M33 += weight * (1 - now.Z * now.Z);
                gradient += weight * Vector3.Cross(now, miss);
            }

            (normal.M21, normal.M31, normal.M32, normal.M44) = (normal.M12, normal.M13, normal.M23, 1);
            if (!Matrix4x4.Invert(normal, out var inverse))
            {
                break;
            }

            var small = Vector3.Transform(gradient, inverse);
            var angle = small.Length();
            if (angle < 1e-7f)
            {
                break;
            }

            turn = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(small / angle, angle) * turn);
        }

        return turn;
    }

    /// <summary>How far a seen direction falls from its place in the world, in radians.</summary>
    public static float Miss(Quaternion turn, Vector3 seen, Vector3 world) =>
        Vector3.Distance(Vector3.Transform(seen, turn), world);
}
