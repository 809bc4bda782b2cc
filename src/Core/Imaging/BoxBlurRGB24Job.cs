namespace Plumfeld.Core.Imaging;

/// <summary>A box blur of pixels without alpha.</summary>
public sealed class BoxBlurRGB24Job(Memory<RGB24> data, int width, int height, int radius)
    : BlurJob<RGB24>(data, width, height, [radius]);
