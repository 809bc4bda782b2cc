using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Engine.Hosting.Cameras;

/// <summary>Buffers of one size that go round, so that a picture holds while the next ones are written.</summary>
/// <param name="count">Three let a picture hold for the next two; a camera that writes ahead needs one more.</param>
public sealed class FrameRing(int count = 3)
{
    private readonly PixelBuffer?[] _buffers = new PixelBuffer?[count];
    private int _next;

    /// <summary>The buffer to write the next picture into. A new size starts the ring afresh.</summary>
    public PixelBuffer Next(SKSizeI size)
    {
        var buffer = _buffers[_next];
        if (buffer is null || buffer.Size != size)
        {
            buffer = _buffers[_next] = new PixelBuffer(size);
        }

        _next = (_next + 1) % count;
        return buffer;
    }

    public void Clear()
    {
        Array.Clear(_buffers);
        _next = 0;
    }
}
