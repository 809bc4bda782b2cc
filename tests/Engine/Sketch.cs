using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Tests.Engine;

/// <summary>A node that shows any artwork.</summary>
internal sealed class Sketch(IArtwork artwork) : Node
{
    private RasterSlot _slot;

    public IArtwork Artwork { get; set => Change(ref field, value); } = artwork;

    /// <summary>An artwork to have ready for when it takes this one's place.</summary>
    public IArtwork? Upcoming { get; set => Change(ref field, value); }

    protected override void Draw(Painter painter)
    {
        if (Upcoming is { } upcoming)
        {
            painter.Ready(upcoming, Bounds);
        }

        painter.Art(Artwork, Bounds, ref _slot);
    }
}

/// <summary>One flat colour that counts how often it is painted, and can be kept from finishing.</summary>
internal sealed class Swatch(SKColor colour, Task? gate = null) : IArtwork
{
    private int _paintings;

    public int Paintings => _paintings;

    public bool IsOpaque => colour.Alpha == byte.MaxValue;

    public void Paint(SKCanvas canvas, SKSize size)
    {
        gate?.GetAwaiter().GetResult();
        Interlocked.Increment(ref _paintings);
        canvas.Clear(colour);
    }
}
