using System.Runtime.InteropServices;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>Walks the tree and writes down what each node draws. Nodes speak to it in their own space.</summary>
public sealed partial class Painter
{
    private readonly RasterCache _rasters;
    private List<DrawItem> _items = [];
    private Matrix3x2 _matrix;
    private SKRectI _clip;
    private float _groupOpacity;
    private int _group;
    private float _pixelsPerUnit;

    internal Painter(RasterCache rasters) => _rasters = rasters;

    /// <summary>Whether a bitmap in the last pass only stood in for a sharper one.</summary>
    internal bool WantsAnotherPass { get; private set; }

    /// <summary>Asks to be described again after this frame, for a node that drew a stand-in while it changed size.</summary>
    internal void AskAnotherPass() => WantsAnotherPass = true;

    /// <summary>Cuts what is drawn to a rectangle, if one is given, until the result is disposed.</summary>
    public ClipScope Clip(Rect? rect)
    {
        var scope = new ClipScope(this, _clip);
        if (rect is { } inner)
        {
            _clip = SKRectI.Intersect(_clip, inner.Transformed(_matrix).Rounded());
        }

        return scope;
    }

    internal void Describe(Canvas canvas, List<DrawItem> items)
    {
        _items = items;
        _items.Clear();
        _rasters.BeginPass();
        (_matrix, _pixelsPerUnit) = (canvas.PixelMatrix, canvas.PixelsPerUnit);
        (_clip, _groupOpacity, _group) = (SKRectI.Create(canvas.PixelSize), 1, 0);
        WantsAnotherPass = false;
        Visit(canvas);
    }

    private void Visit(Node node)
    {
        if (!node.Active || node.Opacity <= 0)
        {
            return;
        }

        var (outerMatrix, outerOpacity, outerGroup, first) = (_matrix, _groupOpacity, _group, _items.Count);
        _matrix = node.LocalMatrix * _matrix;
        _groupOpacity *= Math.Min(node.Opacity, 1);
        _group = node.Opacity < 1 ? HashCode.Combine(_group, node, node.Opacity) : _group;

        node.Stage.Journal.Guard((Node: node, Painter: this), static own => own.Node.Draw(own.Painter));
        using (Clip(node.Clips ? node.Bounds : null))
        {
            // Nothing below is drawn outside the clip: once it lies wholly off the view, the children are walked
            // one last time, so that they let go of their bitmaps, and then passed over until it comes back.
            var isClippedAway = !_clip.HasArea();
            for (var i = 0; !(isClippedAway && node.IsClippedAway) && i < node.Children.Count; i++)
            {
                Visit(node.Children[i]);
            }

            node.IsClippedAway = isClippedAway;
        }

        if (node.Opacity < 1)
        {
            Fade(first, node.Opacity, outerOpacity);
        }

        (_matrix, _groupOpacity, _group) = (outerMatrix, outerOpacity, outerGroup);
    }

    private void Fade(int first, float opacity, float outerOpacity)
    {
        var items = CollectionsMarshal.AsSpan(_items)[first..];
        if (items is [var only])
        {
            items[0] = only with { Colour = Faded(only.Colour, opacity), GroupOpacity = outerOpacity };
        }
        else if (items.Length > 0)
        {
            var bounds = items[0].Bounds;
            foreach (ref var item in items)
            {
                bounds = SKRectI.Union(bounds, item.Bounds);
            }

            var colour = Faded(SKColors.White, opacity);
            var begin = new DrawItem(DrawKind.BeginGroup, bounds, default, colour, outerOpacity);
            _items.Insert(first, begin);
            _items.Add(begin with { Kind = DrawKind.EndGroup });
        }
    }

    private static SKColor Faded(SKColor colour, float opacity) =>
        colour.WithAlpha((byte)MathF.Round(colour.Alpha * Math.Clamp(opacity, 0, 1)));

    /// <summary>Ends a clip.</summary>
    public readonly ref struct ClipScope(Painter painter, SKRectI outer) : IDisposable
    {
        public void Dispose() => painter._clip = outer;
    }
}
