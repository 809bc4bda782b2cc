using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>Something that is painted once into a bitmap of the size shown. Equal artworks share it.</summary>
public interface IArtwork
{
    /// <summary>Whether every pixel comes out solid, so that nothing behind needs drawing.</summary>
    bool IsOpaque { get; }

    /// <summary>Fills the rectangle from (0, 0) to <paramref name="size"/>, y down. Runs on a worker.</summary>
    void Paint(SKCanvas canvas, SKSize size);
}
