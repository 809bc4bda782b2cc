using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>Paints the damaged areas of a frame; heavy damage in parallel bands.</summary>
internal sealed class Compositor : IThreadPoolWorkItem
{
    private const int BandCount = 4;

    // Below this many pixels, waking other threads costs more than it saves.
    private const long HeavyDamage = 800_000;

    private readonly Band[] _bands;
    private readonly CountdownEvent _unfinished = new(0);
    private List<DrawItem> _items = [];
    private Damage _damage = new();
    private int _unclaimed;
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
        _unfinished.Reset(BandCount);
        Volatile.Write(ref _unclaimed, BandCount);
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
        for (int band; (band = Interlocked.Decrement(ref _unclaimed)) >= 0; _unfinished.Signal())
        {
            try
            {
                PaintBand(band);
            }
            catch (Exception exception)
            {
                _failure = ExceptionDispatchInfo.Capture(exception);
            }
        }
    }

    private void PaintBand(int band)
    {
        foreach (var area in _damage.Areas)
        {
            var (top, bottom) = (area.Height * band / BandCount, area.Height * (band + 1) / BandCount);
            var slice = new SKRectI(area.Left, area.Top + top, area.Right, area.Top + bottom);
            _bands[band].Paint(CollectionsMarshal.AsSpan(_items), slice);
        }
    }
}
