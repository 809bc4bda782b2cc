using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Engine.Hosting.Cameras;

/// <summary>Three buffers of one size that go round, so that a picture holds while the next two are written.</summary>
public sealed class FrameRing
{
    private const int Count = 3;

    private readonly PixelBuffer?[] _buffers = new PixelBuffer?[Count];
    private int _next;

    /// <summary>The buffer to write the next picture into. A new size starts the ring afresh.</summary>
    public PixelBuffer Next(SKSizeI size)
    {
        var buffer = _buffers[_next];
        if (buffer is null || buffer.Size != size)
        {
            buffer = _buffers[_next] = new PixelBuffer(size);
        }

        _next = (_next + 1) % Count;
        return buffer;
    }

    public void Clear()
    {
        Array.Clear(_buffers);
        _next = 0;
    }
}
