using System.Runtime.ExceptionServices;

namespace Plumfeld.Core.Imaging;

/// <summary>A filter that rewrites each element on its own, so that all cores can share the work.</summary>
public abstract class ParallelJob<T>(Memory<T> data)
{
    /// <summary>Filters the data in place, and returns when all of it is done.</summary>
    /// <param name="batchSize">How many elements a worker takes at a time.</param>
    public void Run(int batchSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(batchSize);
        var batches = (int)Math.Ceiling((double)data.Length / batchSize);
        var unfinished = new CountdownEvent(batches);
        var taken = -1;
        ExceptionDispatchInfo? failure = null;

        // Not Parallel.For: its first use takes 20 ms, longer than any of these filters.
        for (var helper = 1; helper < Math.Min(Environment.ProcessorCount, batches); helper++)
        {
            ThreadPool.QueueUserWorkItem(_ => TakeBatches());
        }

        TakeBatches();
        unfinished.Wait();
        failure?.Throw();

        void TakeBatches()
        {
            for (int batch; (batch = Interlocked.Increment(ref taken)) < batches; unfinished.Signal())
            {
                try
                {
                    var start = batch * batchSize;
                    Execute(data.Span.Slice(start, Math.Min(batchSize, data.Length - start)), start);
                }
                catch (Exception exception)
                {
                    failure = ExceptionDispatchInfo.Capture(exception);
                }
            }
        }
    }

    /// <param name="start">The index of the batch's first element in the whole data.</param>
    protected abstract void Execute(Span<T> batch, int start);
}
