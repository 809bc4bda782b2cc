namespace Plumfeld.Core.Imaging;

/// <summary>Inverts the colours of <see cref="RGB565"/> words.</summary>
public sealed class InvertRGB565Job(Memory<ushort> data) : InvertBitsJob<ushort>(data);
