namespace Plumfeld.Core.Imaging;

/// <summary>Finds the edges among pixels with alpha.</summary>
public sealed class EdgeDetectRGBA32Job(Memory<RGBA32> data, int width) : EdgeDetectJob<RGBA32>(data, width);
