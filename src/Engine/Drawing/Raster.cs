using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>An artwork as a bitmap of one size. A worker paints it; until then it has no pixels.</summary>
internal sealed class Raster
{
    public const int LongestSide = 4096;

    private volatile PixelBuffer? _pixels;

    public Raster(IArtwork artwork, SKSizeI size, Action<Exception> failed)
    {
        (Artwork, Size) = (artwork, size);
        Painting = Task.Run(() =>
        {
            try
            {
                _pixels = PixelBuffer.Of(artwork, size);
            }
            catch (Exception exception)
            {
                failed(exception);
            }
        });
    }

    /// <summary>Wraps pixels that were made elsewhere. They must not change while it is being shown.</summary>
    public Raster(PixelBuffer pixels) => (_pixels, Size, Painting) = (pixels, pixels.Size, Task.CompletedTask);

    public IArtwork? Artwork { get; }

    public SKSizeI Size { get; }

    public Task Painting { get; }

    /// <summary>Null while it is being painted, and for good if that failed.</summary>
    public PixelBuffer? Pixels => _pixels;

    public bool IsOpaque => Artwork is { IsOpaque: true } && (Pixels is not null || !Painting.IsCompleted);

    public long Bytes => (long)Size.Width * Size.Height * sizeof(uint);

    /// <summary>The last pass of the renderer that asked for it.</summary>
    public long LastUsed { get; set; }

    /// <summary>Found when the finished bitmap is first warped. Two bands may both find it, to the same end.</summary>
    public Hull Hull => field ??= new Hull(Pixels!);
}
