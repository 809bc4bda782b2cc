namespace Plumfeld.Core.Imaging;

/// <summary>Greys each pixel by its larger step to the next pixel or the one a row on, up to white.</summary>
public abstract class EdgeDetectJob<TPixel>(Memory<TPixel> data, int width) : ParallelJob<TPixel>(data)
    where TPixel : unmanaged, IPixel<TPixel>
{
    // Neighbours are read from a copy, so that the order of the batches cannot change the result.
    private readonly TPixel[] _copy = data.ToArray();

    protected override void Execute(Span<TPixel> batch, int start)
    {
        for (var i = start; i < start + batch.Length; i++)
        {
            var step = Math.Max(Math.Abs(Sum(i) - Sum(i + 1)), Math.Abs(Sum(i) - Sum(i + width)));
            var edge = byte.CreateSaturating(step);
            batch[i - start] = _copy[i].WithColour(edge, edge, edge);
        }
    }

    private int Sum(int index)
    {
        var pixel = _copy[Math.Min(index, _copy.Length - 1)];
        return pixel.R + pixel.G + pixel.B;
    }
}
