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
    private SKRectI _screen;
    private bool _isTreeChanged = true;
    private bool _isFrameHeld;
    private bool _isDisplayLost;

    internal Renderer(Stage stage)
    {
        _stage = stage;
        Rasters = new RasterCache(stage);
        _painter = new Painter(Rasters);
    }

    /// <summary>False when drawing again would change nothing.</summary>
    public bool HasWork => _isTreeChanged || _isFrameHeld;

    /// <summary>How many frames the display has been given: what shows now was seen only if it has grown since.</summary>
    public long FramesShown { get; private set; }

    internal RasterCache Rasters { get; }

    /// <summary>Says that the display has lost its picture, as when a window is uncovered.</summary>
    public void InvalidateDisplay() => _isTreeChanged = _isDisplayLost = true;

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

    public void Dispose() => _compositor = null;

    internal void Invalidate() => _isTreeChanged = true;

    private void Describe()
    {
        var canvas = _stage.Canvas;
        canvas.UpdateLayout();
        _isTreeChanged = false;
        _painter.Describe(canvas, _next);
        _isTreeChanged |= _painter.WantsAnotherPass;

        _screen = SKRectI.Create(canvas.PixelSize);
        _next.RemoveRange(0, Math.Max(Band.FirstVisible(CollectionsMarshal.AsSpan(_next), _screen), 0));
    }

    private void DrawChanges()
    {
        // A held frame is shown before a newer one is begun, or a picture that keeps changing would never be ready.
        if (!_isFrameHeld)
        {
            Describe();
        }

        _isFrameHeld = !Rasters.AwaitBitmaps(CollectionsMarshal.AsSpan(_next));
        if (_isFrameHeld)
        {
            return;
        }

        _damage.Reset();
        if (_compositor?.Frame.Size != _screen.Size)
        {
            _compositor = new Compositor(_screen.Size);
            _isDisplayLost = true;
        }

        if (_isDisplayLost)
        {
            _damage.Add(_screen);
        }
        else
        {
            _damage.Compare(CollectionsMarshal.AsSpan(_shown), CollectionsMarshal.AsSpan(_next));
        }

        (_shown, _next, _isDisplayLost) = (_next, _shown, false);
        if (!_damage.Areas.IsEmpty)
        {
            _compositor.Paint(_shown, _damage);
            _stage.Host.Display.Present(_compositor.Frame, _damage.Areas);
            FramesShown++;
        }
    }
}
