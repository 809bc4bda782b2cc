namespace Plumfeld.Core.Imaging;

/// <summary>Finds the edges among pixels without alpha.</summary>
public sealed class EdgeDetectRGB24Job(Memory<RGB24> data, int width) : EdgeDetectJob<RGB24>(data, width);
