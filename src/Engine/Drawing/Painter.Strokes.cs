using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

// The things that a node can draw.
public sealed partial class Painter
{
    // Pictures this far outside the view are made ready, so that they are there when they scroll in.
    private const float LookAhead = 700;

    public void Box(Rect rect, SKColor colour, float radius = 0)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var matrix = TopLeftOf(rect) * _matrix;
        var area = rect.Transformed(_matrix);
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        if (matrix.IsUpright() && radius == 0)
        {
            // Square corners are snapped, so that boxes meet without a seam.
            var snapped = area.Rounded();
            var corner = Matrix3x2.CreateTranslation(snapped.Left, snapped.Top);
            Add(new DrawItem(DrawKind.Box, snapped, corner, colour, _groupOpacity, new(snapped.Width, snapped.Height)));
        }
        else
        {
            Add(new DrawItem(DrawKind.Box, area.Grown(1).Rounded(), matrix, colour, _groupOpacity, rect.Size, radius));
        }
    }

    /// <summary>Draws an artwork over a rectangle, from the bitmap that the node keeps in its slot.</summary>
    /// <param name="growsTo">The scale that the node's motion ends at, where its first bitmap is made.</param>
    public void Art(IArtwork artwork, Rect rect, ref RasterSlot slot, float opacity = 1, float growsTo = 1) =>
        Art(artwork, rect, Matrix3x2.Identity, ref slot, opacity, growsTo);

    /// <summary>
    /// Draws nothing, but has the bitmaps made now of an artwork that will soon be drawn over this rectangle, so that
    /// it shows at once when it comes.
    /// </summary>
    public void Ready(IArtwork artwork, Rect rect, float growsTo = 1)
    {
        var pixels = rect.Size * _matrix.Stretch();
        if (pixels is { X: > 0, Y: > 0 })
        {
            RasterSlot.Ready(_rasters, artwork, pixels, rect.Size * _pixelsPerUnit * growsTo);
        }
    }

    /// <summary>Draws an artwork that moves inside its node. However it is placed, it keeps the same bitmap.</summary>
    public void Art(
        IArtwork artwork, Rect rect, in Matrix3x2 place, ref RasterSlot slot, float opacity = 1, float growsTo = 1)
    {
        var toPixels = place * _matrix;
        var area = rect.Transformed(toPixels);
        if (!area.Grown(LookAhead * _pixelsPerUnit).Rounded().IntersectsWith(_clip))
        {
            slot = default;
            return;
        }

        var pixels = rect.Size * _matrix.Stretch();
        if (pixels is not { X: > 0, Y: > 0 })
        {
            return;
        }

        var raster = slot.Choose(_rasters, artwork, pixels, rect.Size * _pixelsPerUnit * growsTo, out var isFinal);
        WantsAnotherPass |= !isFinal;
        AddBitmap(raster, rect, toPixels, opacity);
    }

    /// <summary>Draws one of many restless copies of an artwork, all from one bitmap of the unscaled size.</summary>
    public void Stamp(IArtwork artwork, Vector2 size, in Matrix3x2 place, float opacity = 1) => AddBitmap(
        _rasters.Get(artwork, RasterSlot.Whole(size * _pixelsPerUnit)),
        Rect.Around(Vector2.Zero, size),
        place * _matrix,
        opacity);

    /// <summary>Draws a bitmap that its node made and keeps, so that passing pictures stay out of the cache.</summary>
    internal void Bitmap(Raster raster, Rect rect) => AddBitmap(raster, rect, _matrix, opacity: 1);

    /// <summary>Where a rectangle of the node lands in whole pixels of the display.</summary>
    internal SKRectI PixelsOf(Rect rect) => rect.Transformed(_matrix).Rounded();

    /// <summary>Draws a bitmap pixel for pixel, its top left at a pixel of the display.</summary>
    internal void Bitmap(Raster raster, SKPointI corner) => Add(new DrawItem(
        DrawKind.Bitmap,
        SKRectI.Create(corner, raster.Size),
        Matrix3x2.CreateTranslation(corner.X, corner.Y),
        SKColors.White,
        _groupOpacity,
        Raster: raster));

    private void AddBitmap(Raster raster, Rect rect, in Matrix3x2 toPixels, float opacity)
    {
        var size = new Vector2(raster.Size.Width, raster.Size.Height);
        var matrix = Matrix3x2.CreateScale(rect.Size / size) * TopLeftOf(rect) * toPixels;
        var area = rect.Transformed(toPixels);
        var colour = Faded(SKColors.White, opacity);
        if (matrix.IsUpright() && Vector2.Round(area.Size) == size)
        {
            var corner = Vector2.Round(area.Min);
            matrix = Matrix3x2.CreateTranslation(corner);
            var bounds = new Rect(corner, size).Rounded();
            Add(new DrawItem(DrawKind.Bitmap, bounds, matrix, colour, _groupOpacity, Raster: raster));
        }
        else
        {
            var bounds = area.Grown(1).Rounded();
            Add(new DrawItem(DrawKind.WarpedBitmap, bounds, matrix, colour, _groupOpacity, Raster: raster));
        }
    }

    private void Add(in DrawItem item)
    {
        var bounds = SKRectI.Intersect(item.Bounds, _clip);
        if (bounds.HasArea() && item.Colour.Alpha > 0)
        {
            _items.Add(item with { Bounds = bounds, Group = _group });
        }
    }

    /// <summary>From a space that starts at the rectangle's top left, y pointing down, to the node's.</summary>
    private static Matrix3x2 TopLeftOf(Rect rect) => new(1, 0, 0, -1, rect.Min.X, rect.Max.Y);
}
