/*
 * Paints the items that touch an area, bottom to top, straight into the shared frame. The public
 * Paint cuts the area up around one large solid item, and the private ones paint each part from
 * its lowest item that still shows and pass each item on by its kind. The row and group buffers
 * are reused between calls, so a band serves one thread at a time, while other bands may paint
 * other areas of the same frame.
 */
using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>One thread's tools for painting items into an area of the frame.</summary>
internal sealed class Band(PixelBuffer frame)
{
    /// <summary>A solid item covering more than this share of an area has what lies below it skipped.</summary>
    private const int LargeCover = 8;

    private readonly uint[] _row = new uint[frame.Size.Width];
    /// <summary>
    /// A stack of the pixels that lay behind the groups now open, inner groups after outer ones.
    /// The count below says how much of it is in use.
    /// </summary>
    private uint[] _behindGroups = [];
    private int _savedPixels;

    /// <summary>The topmost item that hides all before it inside the area, or -1.</summary>
    public static int FirstVisible(ReadOnlySpan<DrawItem> items, SKRectI area)
    {
        var index = items.Length - 1;
        while (index >= 0 && !items[index].Hides(area))
        {
            index--;
        }

        return index;
    }

    /// <summary>
    /// Paints the area; where a large solid item such as a panel covers part of it, nothing below that item is painted
    /// there.
    /// </summary>
    public void Paint(ReadOnlySpan<DrawItem> items, SKRectI area)
    {
        var first = FirstVisible(items, area);
        // Looks for the largest solid part, not the topmost. With an area of 800 pixels, a part of
        // 100 is too small and one of 101 will do.
        var (cover, over) = (SKRectI.Empty, -1);
        for (var i = items.Length - 1; i > first; i--)
        {
            var solid = SKRectI.Intersect(items[i].Solid, area);
            if (solid.Area() * LargeCover > area.Area() && solid.Area() > cover.Area())
            {
                (cover, over) = (solid, i);
            }
        }

        if (over < 0)
        {
            Paint(items, area, first);
            return;
        }

        // Full-width strips above and below the cover, then what is left beside it. They do not
        // overlap, so no pixel is blended twice; a strip is empty where the cover reaches the
        // area's edge.
        Span<SKRectI> around =
        [
            new(area.Left, area.Top, area.Right, cover.Top),
            new(area.Left, cover.Bottom, area.Right, area.Bottom),
            new(area.Left, cover.Top, cover.Left, cover.Bottom),
            new(cover.Right, cover.Top, area.Right, cover.Bottom),
        ];
        foreach (var part in around)
        {
            if (part.HasArea())
            {
                // A smaller part may be hidden by a higher item than the whole area was, so the
                // search is made again.
                Paint(items, part, FirstVisible(items, part));
            }
        }

        // Items with a group opacity below 1 are never solid, so painting cannot start inside a
        // fading group, whose end would then find no saved pixels.
        Paint(items, cover, over);
    }

    private void Paint(ReadOnlySpan<DrawItem> items, SKRectI area, int first)
    {
        // With no item to hide the area, last frame's pixels would show through, so it is
        // blackened first.
        for (var y = area.Top; first < 0 && y < area.Bottom; y++)
        {
            frame.Row(y, area.Left, area.Width).Fill((uint)SKColors.Black);
        }

        foreach (ref readonly var item in items[Math.Max(first, 0)..])
        {
            var part = SKRectI.Intersect(item.Bounds, area);
            if (part.HasArea())
            {
                Paint(item, part);
            }
        }
    }

    private void Paint(in DrawItem item, SKRectI part)
    {
        // A bitmap whose pixels are not there matches no case and is left out.
        switch (item.Kind)
        {
            case DrawKind.Box:
                PaintBox(item, part);
                break;
            case DrawKind.Bitmap or DrawKind.WarpedBitmap when item.Raster?.Pixels is { } bitmap:
                PaintBitmap(item, bitmap, part);
                break;
            case DrawKind.BeginGroup:
                BeginGroup(part);
                break;
            case DrawKind.EndGroup:
                EndGroup(part, item.Colour.Alpha);
                break;
        }
    }

    private void PaintBox(in DrawItem item, SKRectI part)
    {
        // A box squashed flat has no inverse and covers nothing.
        if (!Matrix3x2.Invert(item.Matrix, out var toBox))
        {
            return;
        }

        // Most of a box is its solid middle, laid on as one colour.
        var box = new RoundBox(item, toBox);
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var source = _row.AsSpan(0, part.Width);
            var target = frame.Row(y, part.Left, part.Width);
            // The range counts from the left of the part. For a width of 100 and a range of 10 to
            // 90, the ends take 10 pixels each from the row buffer and the middle 80 take the one
            // colour.
            var solid = box.Row(part.Left, y, source);
            var (start, end) = (solid.Start.Value, solid.End.Value);
            Blend.Over(source[..start], target[..start], item.Colour.Alpha);
            Blend.Over(box.Colour, target[start..end], item.Colour.Alpha);
            Blend.Over(source[end..], target[end..], item.Colour.Alpha);
        }
    }

    private void PaintBitmap(in DrawItem item, PixelBuffer bitmap, SKRectI part)
    {
        if (item.Kind == DrawKind.Bitmap)
        {
            var isSolid = item.Hides(part);
            for (var y = part.Top; y < part.Bottom; y++)
            {
                // The matrix only moves by whole pixels here: with the bitmap's left at 40 and the
                // part's at 50, reading starts at column 10.
                var source = bitmap.Row(y - (int)item.Matrix.M32, part.Left - (int)item.Matrix.M31, part.Width);
                if (isSolid)
                {
                    source.CopyTo(frame.Row(y, part.Left, part.Width));
                }
                else
                {
                    Blend.Over(source, frame.Row(y, part.Left, part.Width), item.Colour.Alpha);
                }
            }
        }
        else if (Matrix3x2.Invert(item.Matrix, out var toBitmap))
        {
            Warp.Paint(bitmap, item.Raster!.Hull, toBitmap, frame, part, item.Colour.Alpha);
        }
    }

    // A group needs no layer: it is painted solid, and then mixed with what lay there before.
    private void BeginGroup(SKRectI part)
    {
        if (_savedPixels + (int)part.Area() is var needed && needed > _behindGroups.Length)
        {
            // Resizing keeps the pixels of the outer groups.
            Array.Resize(ref _behindGroups, Math.Max(needed, _behindGroups.Length * 2));
        }

        for (var y = part.Top; y < part.Bottom; y++, _savedPixels += part.Width)
        {
            frame.Row(y, part.Left, part.Width).CopyTo(_behindGroups.AsSpan(_savedPixels));
        }
    }

    private void EndGroup(SKRectI part, byte alpha)
    {
        // Takes rows off the stack in reverse, so the last one saved comes first. This relies on
        // the group's end covering the same part as its beginning.
        for (var y = part.Bottom - 1; y >= part.Top; y--)
        {
            _savedPixels -= part.Width;
            Blend.Mix(_behindGroups.AsSpan(_savedPixels, part.Width), frame.Row(y, part.Left, part.Width), alpha);
        }
    }
}
