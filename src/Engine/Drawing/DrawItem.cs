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
    public bool Hides(SKRectI area) => Solid.Contains(area);

    /// <summary>Where the item covers all that was drawn before it; empty if nowhere.</summary>
    public SKRectI Solid => Colour.Alpha == byte.MaxValue && GroupOpacity == 1 ? Kind switch
    {
        DrawKind.Box when Matrix.IsUpright() => Radius == 0 ? Bounds : SolidMiddle(),
        DrawKind.Bitmap when Raster!.IsOpaque => Bounds,
        _ => SKRectI.Empty,
    } : SKRectI.Empty;

    // A round box is solid between its corners, inside the pixel of soft edge that its bounds add all round.
    private SKRectI SolidMiddle()
    {
        var corner = (int)MathF.Ceiling(Radius * Matrix.M22) + 2;
        var middle = SKRectI.Inflate(Bounds, -2, -corner);
        return middle.HasArea() ? middle : SKRectI.Empty;
    }

    public override int GetHashCode() => HashCode.Combine(Bounds.Left, Bounds.Top, Bounds.Right, (uint)Colour, Raster);
}
