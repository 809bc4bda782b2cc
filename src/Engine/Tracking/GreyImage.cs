using Plumfeld.Engine.Drawing;

namespace Plumfeld.Engine.Tracking;

/// <summary>Brightness from 0 to 255, row by row from the top.</summary>
public sealed class GreyImage(int width, int height)
{
    public int Width => width;

    public int Height => height;

    public float[] Values { get; } = new float[width * height];

    public float this[int x, int y] => Values[y * width + x];

    /// <summary>
    /// Takes the brightness of a picture <paramref name="factor"/> times as wide and high, each pixel the mean of a
    /// square of the factor a side.
    /// </summary>
    public void Average(PixelBuffer frame, int factor)
    {
        var grey = this;
        var share = 1f / (factor * factor * 256);
        Parallel.For(0, grey.Height, y =>
        {
            var pixels = frame.Pixels;
            for (var x = 0; x < grey.Width; x++)
            {
                var sum = 0;
                for (var row = y * factor; row < (y + 1) * factor; row++)
                {
                    foreach (var pixel in pixels.Slice(row * frame.Size.Width + x * factor, factor))
                    {
                        // Green weighs most, as it does for the eye.
                        sum += (int)((pixel >> 16 & 0xFF) * 77 + (pixel >> 8 & 0xFF) * 150 + (pixel & 0xFF) * 29);
                    }
                }

                grey.Values[y * grey.Width + x] = sum * share;
            }
        });
    }

    /// <summary>Takes a picture twice as wide and high, each pixel the mean of four.</summary>
    public void Halve(GreyImage larger)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                Values[y * width + x] = 0.25f * (larger[2 * x, 2 * y] + larger[2 * x + 1, 2 * y]
                    + larger[2 * x, 2 * y + 1] + larger[2 * x + 1, 2 * y + 1]);
            }
        }
    }

    public bool Holds(float x, float y, float margin) =>
        x >= margin && y >= margin && x <= width - 1 - margin && y <= height - 1 - margin;

    /// <summary>Between pixels, the four nearest are mixed. The point must lie inside.</summary>
    public float Sample(float x, float y)
    {
        var (left, top) = ((int)x, (int)y);
        var (right, bottom) = (Math.Min(left + 1, width - 1), Math.Min(top + 1, height - 1));
        var (across, down) = (x - left, y - top);
        var upper = this[left, top] + (this[right, top] - this[left, top]) * across;
        var lower = this[left, bottom] + (this[right, bottom] - this[left, bottom]) * across;
        return upper + (lower - upper) * down;
    }
}
