namespace Plumfeld.Core.Imaging;

/// <summary>A box blur of pixels with alpha.</summary>
public sealed class BoxBlurRGBA32Job(Memory<RGBA32> data, int width, int height, int radius)
    : BlurJob<RGBA32>(data, width, height, [radius]);
