using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Engine.Hosting;

/// <summary>The surface that a stage is shown on.</summary>
public interface IDisplay
{
    /// <summary>The size to draw at, in pixels. Pointer positions are given in the same pixels.</summary>
    SKSizeI Size { get; }

    /// <summary>Pixels to the inch, or 0 when the system does not tell.</summary>
    float Dpi { get; }

    bool IsFullScreen { get; set; }

    /// <summary>Keeps the screen from dimming and sleeping.</summary>
    bool StaysAwake { get; set; }

    int FramesPerSecond { get; set; }

    void SetIcon(PixelBuffer icon);

    /// <summary>Shows a frame of which only the <paramref name="changed"/> areas differ from the last.</summary>
    void Present(PixelBuffer frame, ReadOnlySpan<SKRectI> changed);
}
