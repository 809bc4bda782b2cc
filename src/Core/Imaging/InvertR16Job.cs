namespace Plumfeld.Core.Imaging;

/// <summary>Inverts an image of one 16-bit channel.</summary>
public sealed class InvertR16Job(Memory<ushort> data) : InvertBitsJob<ushort>(data);
