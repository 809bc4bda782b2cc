namespace Plumfeld.Core.Imaging;

/// <summary>Inverts an image of one 8-bit channel.</summary>
public sealed class InvertByteJob(Memory<byte> data) : InvertBitsJob<byte>(data);
