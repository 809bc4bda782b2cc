using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Hosting;
using SkiaSharp;

namespace Plumfeld.Headless;

/// <summary>A display that keeps its picture in memory.</summary>
public sealed class MemoryDisplay(SKSizeI size) : IDisplay
{
    public SKSizeI Size { get; set; } = size;
    public float Dpi { get; set; } = 96;
    public bool IsFullScreen { get; set; }
    public bool StaysAwake { get; set; }
    public int FramesPerSecond { get; set; }
    public PixelBuffer? Icon { get; private set; }

    /// <summary>What a window would show: only the areas reported as changed ever reach it.</summary>
    public PixelBuffer Picture { get; private set; } = new(SKSizeI.Empty);

    /// <summary>How many pixels have been presented so far.</summary>
    public long PixelsPresented { get; private set; }

    public void SetIcon(PixelBuffer icon) => Icon = icon;

    public void Present(PixelBuffer frame, ReadOnlySpan<SKRectI> changed)
    {
        if (Picture.Size != frame.Size)
        {
            Picture = new PixelBuffer(frame.Size);
        }

        foreach (var area in changed)
        {
            PixelsPresented += area.Width * area.Height;
            for (var y = area.Top; y < area.Bottom; y++)
            {
                frame.Row(y, area.Left, area.Width).CopyTo(Picture.Row(y, area.Left, area.Width));
            }
        }
    }
}
