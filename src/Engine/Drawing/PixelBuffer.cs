using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>Premultiplied BGRA pixels, row by row from the top, at an address that never moves.</summary>
public sealed class PixelBuffer(SKSizeI size)
{
    private readonly uint[] _pixels = GC.AllocateArray<uint>(size.Width * size.Height, pinned: true);

    public SKSizeI Size => size;

    public Span<uint> Pixels => _pixels;

    /// <summary>Valid for as long as this buffer is reachable.</summary>
    public nint Address => Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0);

    public int RowBytes => size.Width * sizeof(uint);

    private SKImageInfo Info => new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);

    public static PixelBuffer Of(IArtwork artwork, SKSizeI size)
    {
        var buffer = new PixelBuffer(size);
        using var surface = buffer.CreateSurface();
        artwork.Paint(surface.Canvas, size);
        return buffer;
    }

    public Span<uint> Row(int y, int x, int length) => _pixels.AsSpan(y * size.Width + x, length);

    /// <summary>A surface that draws straight into these pixels. The caller keeps the buffer alive.</summary>
    public SKSurface CreateSurface() => SKSurface.Create(Info, Address, RowBytes);

    public SKImage ToImage() => SKImage.FromPixelCopy(Info, MemoryMarshal.AsBytes(Pixels));
}
