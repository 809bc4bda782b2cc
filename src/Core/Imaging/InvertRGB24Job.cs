namespace Plumfeld.Core.Imaging;

/// <summary>Inverts the colours of pixels without alpha.</summary>
public sealed class InvertRGB24Job(Memory<RGB24> data) : InvertColourJob<RGB24>(data);
