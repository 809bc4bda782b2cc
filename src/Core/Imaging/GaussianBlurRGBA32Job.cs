namespace Plumfeld.Core.Imaging;

/// <summary>A Gaussian blur of pixels with alpha.</summary>
public sealed class GaussianBlurRGBA32Job(Memory<RGBA32> data, int width, int height, float sigma)
    : BlurJob<RGBA32>(data, width, height, GaussianBoxes.Radii(sigma));
