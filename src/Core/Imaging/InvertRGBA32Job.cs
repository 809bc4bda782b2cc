namespace Plumfeld.Core.Imaging;

/// <summary>Inverts the colours of pixels with alpha.</summary>
public sealed class InvertRGBA32Job(Memory<RGBA32> data) : InvertColourJob<RGBA32>(data);
