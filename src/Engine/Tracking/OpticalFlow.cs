namespace Plumfeld.Engine.Tracking;

/// <summary>Follows one point from a picture to the next, coarse to fine over a pyramid (the Lucas–Kanade way).</summary>
public static class OpticalFlow
{
    public const int Radius = 4;

    private const int Iterations = 10;
    private const float Settled = 0.01f;

    /// <summary>Below this the window has too little texture to tell where it went.</summary>
    private const float LeastDetail = 20;

    /// <summary>A window that changed more than this, on average, now shows something else.</summary>
    private const float MostChange = 18;

    private const int Side = 2 * Radius + 1;

    /// <summary>Answers where the point is in <paramref name="to"/>, or none if it was lost.</summary>
    /// <param name="from">The pyramid of the picture where the point was, the full size first.</param>
    public static (float X, float Y)? Follow(GreyImage[] from, GreyImage[] to, float x, float y)
    {
        Span<float> template = stackalloc float[Side * Side];
        Span<float> acrossGradient = stackalloc float[Side * Side];
        Span<float> downGradient = stackalloc float[Side * Side];
        float guessX = 0, guessY = 0;
        for (var level = from.Length - 1; level >= 0; level--)
        {
            var (before, after) = (from[level], to[level]);
            var scale = 1f / (1 << level);
            var (px, py) = (x * scale, y * scale);
            if (!before.Holds(px, py, Radius + 1))
            {
                return null;
            }

            float xx = 0, xy = 0, yy = 0;
            for (int i = 0, row = -Radius; row <= Radius; row++)
            {
                for (var column = -Radius; column <= Radius; column++, i++)
                {
                    var (sx, sy) = (px + column, py + row);
                    template[i] = before.Sample(sx, sy);
                    acrossGradient[i] = (before.Sample(sx + 1, sy) - before.Sample(sx - 1, sy)) / 2;
                    downGradient[i] = (before.Sample(sx, sy + 1) - before.Sample(sx, sy - 1)) / 2;
                    (xx, xy, yy) = (xx + acrossGradient[i] * acrossGradient[i], xy + acrossGradient[i] * downGradient[i],
                        yy + downGradient[i] * downGradient[i]);
                }
            }

            var determinant = xx * yy - xy * xy;
            var half = (xx - yy) / 2;
            if ((xx + yy) / 2 - MathF.Sqrt(half * half + xy * xy) < LeastDetail || determinant <= 0)
            {
                return null;
            }

            var change = 0f;
            for (var step = 0; step < Iterations; step++)
            {
                var (qx, qy) = (px + guessX, py + guessY);
                if (!after.Holds(qx, qy, Radius + 1))
                {
                    return null;
                }

                float bx = 0, by = 0;
                change = 0;
                for (int i = 0, row = -Radius; row <= Radius; row++)
                {
                    for (var column = -Radius; column <= Radius; column++, i++)
                    {
                        var difference = template[i] - after.Sample(qx + column, qy + row);
                        (bx, by, change) = (bx + difference * acrossGradient[i], by + difference * downGradient[i],
                            change + MathF.Abs(difference));
                    }
                }

                var (dx, dy) = ((yy * bx - xy * by) / determinant, (xx * by - xy * bx) / determinant);
                (guessX, guessY) = (guessX + dx, guessY + dy);
                if (dx * dx + dy * dy < Settled * Settled)
                {
                    break;
                }
            }

            if (level == 0)
            {
                return change / (Side * Side) > MostChange ? null : (x + guessX, y + guessY);
            }

            (guessX, guessY) = (guessX * 2, guessY * 2);
        }

        return null;
    }
}
