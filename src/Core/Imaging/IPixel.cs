namespace Plumfeld.Core.Imaging;

/// <summary>A pixel with one byte a channel and nothing between them.</summary>
public interface IPixel<TSelf> where TSelf : unmanaged, IPixel<TSelf>
{
    byte R { get; }

    byte G { get; }

    byte B { get; }

    /// <summary>This pixel in another colour. Its alpha, if it has one, stays.</summary>
    TSelf WithColour(byte r, byte g, byte b);
}
