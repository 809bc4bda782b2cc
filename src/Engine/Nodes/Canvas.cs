using Plumfeld.Engine.Hosting;
using SkiaSharp;

namespace Plumfeld.Engine.Nodes;

/// <summary>The root of the tree: never smaller than <see cref="SmallestSize"/>, in the window's shape.</summary>
public sealed class Canvas : Node
{
    public static readonly Vector2 SmallestSize = new(2436, 1125);

    private readonly IDisplay _display;
    private readonly Queue<Node> _starting = new();
    private bool _needsLayout = true;

    internal Canvas(IDisplay display)
    {
        _display = display;
        Pivot = Anchor.BottomLeft;
        FollowDisplay();
        PixelSizeAtStart = PixelSize;
        RefreshActivity();
    }

    public SKSizeI PixelSize { get; private set; }

    public SKSizeI PixelSizeAtStart { get; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>From world space to the display's pixels, which count from the top left.</summary>
    public Matrix3x2 PixelMatrix => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, 0, PixelSize.Height);

    public Vector2 ToPixels(Vector2 world) => Vector2.Transform(world, PixelMatrix);

    public Vector2 FromPixels(Vector2 pixel) => new Vector2(pixel.X, PixelSize.Height - pixel.Y) / PixelsPerUnit;

    /// <summary>Brings every size and place up to date now, instead of at the end of the frame.</summary>
    public void UpdateLayout()
    {
        if (_needsLayout)
        {
            Stage.Journal.Guard(this, static canvas => canvas.Arrange(canvas.Width));
            _needsLayout = false;
        }
    }

    internal void RequestLayout() => _needsLayout = true;

    internal void StartSoon(Node node) => _starting.Enqueue(node);

    internal bool StartNewNodes()
    {
        var any = _starting.Count > 0;
        while (_starting.TryDequeue(out var node))
        {
            Stage.Journal.Guard(node, static next => next.StartOnce());
        }

        return any;
    }

    internal void FollowDisplay()
    {
        var pixels = new SKSizeI(Math.Max(_display.Size.Width, 1), Math.Max(_display.Size.Height, 1));
        if (pixels != PixelSize)
        {
            PixelSize = pixels;
            PixelsPerUnit = Math.Min(pixels.Width / SmallestSize.X, pixels.Height / SmallestSize.Y);
            Size = new Vector2(pixels.Width, pixels.Height) / PixelsPerUnit;
            InvalidateLayout();
        }
    }
}
