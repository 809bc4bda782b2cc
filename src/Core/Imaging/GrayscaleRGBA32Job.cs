namespace Plumfeld.Core.Imaging;

/// <summary>Turns pixels to grey and keeps their alpha.</summary>
public sealed class GrayscaleRGBA32Job(Memory<RGBA32> data) : ParallelJob<RGBA32>(data)
{
    protected override void Execute(Span<RGBA32> batch, int start)
    {
        foreach (ref var pixel in batch)
        {
            var grey = (byte)Luminance.Of(pixel);
            pixel = pixel.WithColour(grey, grey, grey);
        }
    }
}
