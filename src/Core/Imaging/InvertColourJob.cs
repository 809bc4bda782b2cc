namespace Plumfeld.Core.Imaging;

/// <summary>Turns each pixel to its opposite colour and keeps its alpha.</summary>
public abstract class InvertColourJob<TPixel>(Memory<TPixel> data) : ParallelJob<TPixel>(data)
    where TPixel : unmanaged, IPixel<TPixel>
{
    protected override void Execute(Span<TPixel> batch, int start)
    {
        foreach (ref var pixel in batch)
        {
            pixel = pixel.WithColour((byte)~pixel.R, (byte)~pixel.G, (byte)~pixel.B);
        }
    }
}
