using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plumfeld.Core.Imaging;

/// <summary>One box blur after another, each channel by itself. Beyond its edges, the edge pixels repeat.</summary>
public abstract class BlurJob<TPixel>(Memory<TPixel> data, int width, int height, int[] radii)
    where TPixel : unmanaged, IPixel<TPixel>
{
    /// <summary>Blurs the first width × height pixels in place, on the calling thread.</summary>
    public void Run()
    {
        var image = MemoryMarshal.AsBytes(data.Span[..(width * height)]);
        var scratch = new byte[image.Length].AsSpan();
        var channels = Unsafe.SizeOf<TPixel>();
        var rowBytes = width * channels;
        foreach (var radius in image.IsEmpty ? [] : radii)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(radius);
            for (var row = 0; row < image.Length; row += rowBytes)
            {
                for (var first = row; first < row + channels; first++)
                {
                    BlurLine(image[first..], scratch[first..], width, channels, radius);
                }
            }

            for (var first = 0; first < rowBytes; first++)
            {
                BlurLine(scratch[first..], image[first..], height, rowBytes, radius);
            }
        }
    }

    // A running sum, so that the cost does not grow with the radius.
    private static void BlurLine(ReadOnlySpan<byte> source, Span<byte> target, int length, int stride, int radius)
    {
        var last = length - 1;
        var share = 1f / (2 * radius + 1);
        var sum = (radius + 1) * source[0];
        for (var i = 0; i < radius; i++)
        {
            sum += source[Math.Min(i, last) * stride];
        }

        for (var i = 0; i < length; i++)
        {
            sum += source[Math.Min(i + radius, last) * stride] - source[Math.Max(i - radius - 1, 0) * stride];
            target[i * stride] = (byte)MathF.Round(sum * share);
        }
    }
}
