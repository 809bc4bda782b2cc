using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

internal enum DrawKind : byte
{
    Box,

    /// <summary>A bitmap copied pixel for pixel.</summary>
    Bitmap,

    /// <summary>A bitmap that is turned, mirrored or stretched.</summary>
    WarpedBitmap,

    /// <summary>The items from here to the matching end fade as one, by this item's alpha.</summary>
    BeginGroup,

    EndGroup,
}

/// <summary>One stroke of a frame, in pixels. An item equal to one of the last frame needs no repainting.</summary>
/// <param name="Bounds">All that the item touches, already clipped.</param>
/// <param name="Matrix">From the box's or the bitmap's own pixels to the display's.</param>
/// <param name="Colour">A box's colour. Of a bitmap and a group, only the alpha counts.</param>
/// <param name="GroupOpacity">That of the groups around it, so that a group's fade changes its items.</param>
internal readonly record struct DrawItem(
    DrawKind Kind,
    SKRectI Bounds,
    Matrix3x2 Matrix,
    SKColor Colour,
    float GroupOpacity,
    Vector2 Size = default,
    float Radius = 0,
    Raster? Raster = null)
{
    /// <summary>Tells apart the fading groups that it may lie in, also those that come to the same opacity.</summary>
    public int Group { get; init; }

    public bool IsMarker => Kind is DrawKind.BeginGroup or DrawKind.EndGroup;

    /// <summary>Whether nothing drawn before this item can show inside <paramref name="area"/>.</summary>
    public bool Hides(SKRectI area) =>
        Colour.Alpha == byte.MaxValue && GroupOpacity == 1 && Bounds.Contains(area) && Kind switch
        {
            DrawKind.Box => Radius == 0 && Matrix.IsUpright(),
            DrawKind.Bitmap => Raster!.IsOpaque,
            _ => false,
        };

    public override int GetHashCode() => HashCode.Combine(Bounds.Left, Bounds.Top, Bounds.Right, (uint)Colour, Raster);
}
