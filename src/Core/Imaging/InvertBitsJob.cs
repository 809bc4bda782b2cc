/*
 * Complements the elements of each batch in place; for an unsigned type that is its maximum minus
 * the value, so a byte of 200 becomes 55.
 */
namespace Plumfeld.Core.Imaging;

/// <summary>Flips every bit of each element.</summary>
public abstract class InvertBitsJob<T>(Memory<T> data) : ParallelJob<T>(data) where T : IBinaryInteger<T>
{
    protected override void Execute(Span<T> batch, int start)
    {
        foreach (ref var element in batch)
        {
            element = ~element;
        }
    }
}
