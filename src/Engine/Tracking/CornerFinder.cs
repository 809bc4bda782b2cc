namespace Plumfeld.Engine.Tracking;

/// <summary>Finds the corners that are easiest to follow, by the smaller eigenvalue of the gradients around them.</summary>
/// <remarks>One corner at most a cell of a grid, so that they spread over the picture.</remarks>
public static class CornerFinder
{
    public const int CellSize = 16;

    /// <summary>Far above what the noise of a blank wall makes, and below any printed edge.</summary>
    public const float LeastStrength = 300;

    private const int Radius = 2;
    private const int Margin = 8;

    /// <param name="taken">Cells that already hold a corner, in the grid's order, row by row.</param>
    public static List<(float X, float Y)> Find(GreyImage image, bool[] taken)
    {
        var (columns, rows) = GridOf(image);
        var strengths = Strengths(image);
        var best = new (float Strength, int X, int Y)[columns * rows];
        for (var y = Margin; y < image.Height - Margin; y++)
        {
            for (var x = Margin; x < image.Width - Margin; x++)
            {
                var cell = y / CellSize * columns + x / CellSize;
                if (!taken[cell] && strengths[y * image.Width + x] is var strength && strength > best[cell].Strength)
                {
                    best[cell] = (strength, x, y);
                }
            }
        }

        return [.. best.Where(corner => corner.Strength >= LeastStrength).Select(corner => ((float)corner.X, (float)corner.Y))];
    }

    public static (int Columns, int Rows) GridOf(GreyImage image) =>
        ((image.Width + CellSize - 1) / CellSize, (image.Height + CellSize - 1) / CellSize);

    private static float[] Strengths(GreyImage image)
    {
        var (width, height) = (image.Width, image.Height);
        var (xx, xy, yy) = (new float[width * height], new float[width * height], new float[width * height]);
        for (var y = 1; y < height - 1; y++)
        {
            for (var x = 1; x < width - 1; x++)
            {
                var across = (image[x + 1, y] - image[x - 1, y]) / 2;
                var down = (image[x, y + 1] - image[x, y - 1]) / 2;
                var i = y * width + x;
                (xx[i], xy[i], yy[i]) = (across * across, across * down, down * down);
            }
        }

        (xx, xy, yy) = (Boxed(xx, width, height), Boxed(xy, width, height), Boxed(yy, width, height));
        var strengths = new float[width * height];
        for (var i = 0; i < strengths.Length; i++)
        {
            var half = (xx[i] - yy[i]) / 2;
            strengths[i] = (xx[i] + yy[i]) / 2 - MathF.Sqrt(half * half + xy[i] * xy[i]);
        }

        return strengths;
    }

    /// <summary>Each value becomes the sum of the square around it, in two passes, along the rows and then down.</summary>
    private static float[] Boxed(float[] values, int width, int height)
    {
        var across = new float[values.Length];
        for (var y = 0; y < height; y++)
        {
            for (var x = Radius; x < width - Radius; x++)
            {
                var sum = 0f;
                for (var i = -Radius; i <= Radius; i++)
                {
                    sum += values[y * width + x + i];
                }

                across[y * width + x] = sum;
            }
        }

        var boxed = new float[values.Length];
        for (var y = Radius; y < height - Radius; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var sum = 0f;
                for (var i = -Radius; i <= Radius; i++)
                {
                    sum += across[(y + i) * width + x];
                }

                boxed[y * width + x] = sum;
            }
        }

        return boxed;
    }
}
