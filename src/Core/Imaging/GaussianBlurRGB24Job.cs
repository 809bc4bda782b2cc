namespace Plumfeld.Core.Imaging;

/// <summary>A Gaussian blur of pixels without alpha.</summary>
public sealed class GaussianBlurRGB24Job(Memory<RGB24> data, int width, int height, float sigma)
    : BlurJob<RGB24>(data, width, height, GaussianBoxes.Radii(sigma));
