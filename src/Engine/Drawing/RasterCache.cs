using System.Diagnostics;
using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>The bitmaps made so far. Beyond its budget, those unused for longest go.</summary>
internal sealed class RasterCache(Stage stage)
{
    private const long BudgetBytes = 48 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(6);

    private readonly Dictionary<(IArtwork, int, int), Raster> _rasters = [];
    private readonly HashSet<string> _reported = [];
    private long _bytes;

    /// <summary>Counts the times that the tree was described.</summary>
    public long Pass { get; private set; }

    public Raster Get(IArtwork artwork, SKSizeI size)
    {
        var key = (artwork, size.Width, size.Height);
        if (!_rasters.TryGetValue(key, out var raster))
        {
            _rasters[key] = raster = new Raster(artwork, size, Report);
            _bytes += raster.Bytes;
        }

        raster.LastUsed = Pass;
        return raster;
    }

    /// <summary>A host that waits for workers always finds a bitmap ready, so that its frames repeat.</summary>
    public bool IsReady(Raster raster) => Await(raster, TimeSpan.Zero);

    /// <summary>Gives small bitmaps a moment to make this frame, and answers whether all have.</summary>
    public bool AwaitBitmaps(ReadOnlySpan<DrawItem> items)
    {
        var start = Stopwatch.GetTimestamp();
        foreach (ref readonly var item in items)
        {
            if (item.Raster is { Painting.IsCompleted: false } raster
                && !Await(raster, Patience - Stopwatch.GetElapsedTime(start)))
            {
                return false;
            }
        }

        return true;
    }

    public void BeginPass()
    {
        // Going well below the budget keeps a full cache from being sorted again every frame.
        if (_bytes > BudgetBytes && _rasters.Values.Any(IsUnused))
        {
            DropUnused(downTo: BudgetBytes * 3 / 4);
        }

        Pass++;
    }

    public void DropUnused(long downTo = 0)
    {
        foreach (var (key, raster) in _rasters.Where(pair => IsUnused(pair.Value)).OrderBy(pair => pair.Value.LastUsed))
        {
            if (_bytes > downTo)
            {
                _rasters.Remove(key);
                _bytes -= raster.Bytes;
            }
        }
    }

    private bool Await(Raster raster, TimeSpan patience) =>
        raster.Painting.Wait(stage.Host.WaitsForWorkers ? Timeout.Infinite : Math.Max(patience.Milliseconds, 0));

    private bool IsUnused(Raster raster) => raster.LastUsed < Pass;

    private void Report(Exception exception) => stage.Lifetime.Context.Post(
        _ =>
        {
            stage.Renderer.Invalidate();
            if (_reported.Add(exception.Message))
            {
                stage.Journal.Write(exception);
            }
        },
        null);
}
