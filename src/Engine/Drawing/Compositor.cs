using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>Paints the damaged areas of a frame; heavy damage in parallel bands.</summary>
internal sealed class Compositor : IThreadPoolWorkItem
{
    private const int BandCount = 4;

    // Each thread takes a slice at a time, so that one that the machine keeps waiting holds up only a small part.
    private const int SliceCount = 4 * BandCount;

    // Below this many pixels, waking other threads costs more than it saves.
    private const long HeavyDamage = 800_000;

    private readonly Band[] _bands;
    private readonly CountdownEvent _unfinished = new(0);
    private List<DrawItem> _items = [];
    private Damage _damage = new();
    private int _unclaimed;
    private int _busyBands;
    private ExceptionDispatchInfo? _failure;

    public Compositor(SKSizeI size)
    {
        Frame = new PixelBuffer(size);
        _bands = [.. Enumerable.Range(0, BandCount).Select(_ => new Band(Frame))];
    }

    public PixelBuffer Frame { get; }

    public void Paint(List<DrawItem> items, Damage damage)
    {
        var pixels = 0L;
        foreach (var area in damage.Areas)
        {
            pixels += area.Area();
        }

        if (pixels < HeavyDamage)
        {
            foreach (var area in damage.Areas)
            {
                _bands[0].Paint(CollectionsMarshal.AsSpan(items), area);
            }

            return;
        }

        (_items, _damage, _failure) = (items, damage, null);
        _unfinished.Reset(SliceCount);
        Volatile.Write(ref _unclaimed, SliceCount);
        for (var i = 1; i < BandCount; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        // This thread takes whatever the pool is too busy for, so it never waits for a band that has not begun.
        Execute();
        _unfinished.Wait();
        _failure?.Throw();
    }

    public void Execute()
    {
        // A thread late from the frame before may still hold a band; each band paints on one thread at a time.
        var band = 0;
        while (band < BandCount && (Interlocked.Or(ref _busyBands, 1 << band) & (1 << band)) != 0)
        {
            band++;
        }

        if (band == BandCount)
        {
            return;
        }

        for (int slice; (slice = Interlocked.Decrement(ref _unclaimed)) >= 0; _unfinished.Signal())
        {
            try
            {
                PaintSlice(_bands[band], slice);
            }
            catch (Exception exception)
            {
                _failure = ExceptionDispatchInfo.Capture(exception);
            }
        }

        Interlocked.And(ref _busyBands, ~(1 << band));
    }

    private void PaintSlice(Band band, int slice)
    {
        foreach (var area in _damage.Areas)
        {
            var (top, bottom) = (area.Height * slice / SliceCount, area.Height * (slice + 1) / SliceCount);
            var part = new SKRectI(area.Left, area.Top + top, area.Right, area.Top + bottom);
            band.Paint(CollectionsMarshal.AsSpan(_items), part);
        }
    }
}
