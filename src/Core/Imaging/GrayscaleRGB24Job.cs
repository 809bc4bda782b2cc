using System.Runtime.CompilerServices;

namespace Plumfeld.Core.Imaging;

/// <summary>Turns pixels to greys from 1 to 255, spread about the middle grey by the contrast.</summary>
public sealed class GrayscaleRGB24Job(Memory<RGB24> data, float contrast) : ParallelJob<RGB24>(data)
{
    private const float Darkest = 1;
    private const float Middle = 128;
    private const float Lightest = 255;

    // A child waits for this once a picture, too seldom for the runtime to come round to optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Execute(Span<RGB24> batch, int start)
    {
        foreach (ref var pixel in batch)
        {
            var spread = contrast * (Luminance.Of(pixel) - Middle) + Middle;
            var bounded = float.IsNaN(spread) ? Lightest : float.ClampNative(spread, Darkest, Lightest);
            var grey = (byte)float.ConvertToIntegerNative<int>(bounded);
            pixel = new RGB24(grey, grey, grey);
        }
    }
}
