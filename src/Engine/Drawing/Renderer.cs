using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>Keeps the display up to date by repainting only the areas whose description changed.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Stage _stage;
    private readonly Painter _painter;
    private readonly Damage _damage = new();
    private List<DrawItem> _shown = [];
    private List<DrawItem> _next = [];
    private Compositor? _compositor;
    private bool _isDisplayLost;

    internal Renderer(Stage stage)
    {
        _stage = stage;
        Rasters = new RasterCache(stage);
        _painter = new Painter(Rasters);
    }

    /// <summary>False when drawing again would change nothing.</summary>
    public bool HasWork { get; private set; } = true;

    internal RasterCache Rasters { get; }

    /// <summary>Says that the display has lost its picture, as when a window is uncovered.</summary>
    public void InvalidateDisplay() => HasWork = _isDisplayLost = true;

    /// <summary>
    /// Draws and presents a frame if anything changed. While a bitmap that would show is still being painted,
    /// the last frame stays up: pictures never pop in, and the logic does not wait for them.
    /// </summary>
    public void Draw()
    {
        if (HasWork)
        {
            _stage.Enter();
            _stage.Journal.Guard(this, static renderer => renderer.DrawChanges());
        }
    }

    public void Dispose() => _compositor?.Dispose();

    internal void Invalidate() => HasWork = true;

    private void DrawChanges()
    {
        var canvas = _stage.Canvas;
        canvas.UpdateLayout();
        HasWork = false;
        _painter.Describe(canvas, _next);

        var screen = SKRectI.Create(canvas.PixelSize);
        _next.RemoveRange(0, Math.Max(Band.FirstVisible(CollectionsMarshal.AsSpan(_next), screen), 0));
        if (!Rasters.AwaitBitmaps(CollectionsMarshal.AsSpan(_next)))
        {
            HasWork = true;
            return;
        }

        _damage.Reset();
        if (_compositor?.Frame.Size != screen.Size)
        {
            _compositor?.Dispose();
            _compositor = new Compositor(screen.Size);
            _isDisplayLost = true;
        }

        if (_isDisplayLost)
        {
            _damage.Add(screen);
        }
        else
        {
            _damage.Compare(CollectionsMarshal.AsSpan(_shown), CollectionsMarshal.AsSpan(_next));
        }

        (_shown, _next, _isDisplayLost) = (_next, _shown, false);
        HasWork |= _painter.WantsAnotherPass;
        if (!_damage.Areas.IsEmpty)
        {
            _compositor.Paint(_shown, _damage);
            _stage.Host.Display.Present(_compositor.Frame, _damage.Areas);
        }
    }
}
