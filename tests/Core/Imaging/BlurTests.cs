/*
 * Compares the blur jobs with a slow reference that averages each channel directly. Noise makes
 * repeatable random pixels, Averaged computes the expected image, and the job then changes the
 * same array in place. The expected image therefore has to be computed before Run. Comparing whole
 * arrays also covers the spare pixels behind the image.
 */
using System.Runtime.InteropServices;
using Plumfeld.Core.Imaging;

namespace Plumfeld.Tests.Core.Imaging;

public class BlurTests
{
    private const int SparePixels = 12;

    /// <summary>
    /// The rows include a radius of 0, a radius larger than the image (4 on 2 by 1) and an image
    /// without pixels.
    /// </summary>
    [Theory]
    [InlineData(9, 7, 0)]
    [InlineData(9, 7, 1)]
    [InlineData(7, 9, 3)]
    [InlineData(2, 1, 4)]
    [InlineData(0, 3, 1)]
    public void A_box_blur_is_the_mean_across_and_then_down(int width, int height, int radius)
    {
        var pixels = Noise<RGB24>(width * height);
        var expected = Averaged(pixels, width, height, radius);
        new BoxBlurRGB24Job(pixels, width, height, radius).Run();
        Assert.Equal(expected, pixels);
    }

    /// <summary>
    /// Sigma 3 gives radii 2, 2, 3, so widths 5, 5, 7. Their variances (w * w - 1) / 12 add up to 2
    /// + 2 + 4 = 8, close to 3 * 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0, 0)]
    [InlineData(2f, 1, 1, 2)]
    [InlineData(3f, 2, 2, 3)]
    [InlineData(4f, 3, 3, 4)]
    public void A_Gaussian_blur_is_three_box_blurs(float sigma, int first, int second, int third)
    {
        var pixels = Noise<RGBA32>(12 * 10);
        var expected = new[] { first, second, third }
            .Aggregate(pixels, (image, radius) => Averaged(image, 12, 10, radius));
        new GaussianBlurRGBA32Job(pixels, 12, 10, sigma).Run();
        Assert.Equal(expected, pixels);
    }

    /// <summary>With a few more pixels than asked for, which no blur may touch.</summary>
    private static T[] Noise<T>(int count) where T : unmanaged
    {
        var pixels = new T[count + SparePixels];
        // The fixed seed repeats the same noise in each run.
        new Random(1).NextBytes(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return pixels;
    }

    private static T[] Averaged<T>(T[] pixels, int width, int height, int radius) where T : unmanaged
    {
        var channels = Marshal.SizeOf<T>();
        var across = Pass(MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray(), 1, 0);
        return MemoryMarshal.Cast<byte, T>(Pass(across, 0, 1)).ToArray();

        // Each pass rounds to bytes before the next one reads them, as the jobs must to match
        // exactly. The sample count is odd, so a mean cannot fall halfway between two bytes.
        byte[] Pass(byte[] source, int stepX, int stepY) =>
        [
            .. source.Select((value, i) => i >= width * height * channels
                ? value
                : (byte)Math.Round(Enumerable.Range(-radius, 2 * radius + 1).Average(step =>
                {
                    // Clamping repeats the edge pixel: at x = 0 with radius 3 the columns are 0,
                    // 0, 0, 0, 1, 2, 3. An empty image does not get here, since the length test
                    // comes first.
                    var x = Math.Clamp(i / channels % width + step * stepX, 0, width - 1);
                    var y = Math.Clamp(i / channels / width + step * stepY, 0, height - 1);
                    return source[(y * width + x) * channels + i % channels];
                }))),
        ];
    }
}
