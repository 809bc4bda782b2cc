using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Engine.Drawing;

/// <summary>Between the exact rectangles of the tree and whole pixels.</summary>
internal static class PixelGeometry
{
    // Far outside any display, and far from overflowing an int.
    private static readonly Vector2 Limit = new(1 << 20);

    /// <summary>Neither turned nor mirrored.</summary>
    public static bool IsUpright(this in Matrix3x2 matrix) =>
        matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    /// <summary>How long the two unit vectors come out.</summary>
    public static Vector2 Stretch(this in Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    public static SKRectI Rounded(this Rect rect)
    {
        var min = Vector2.Round(Vector2.Clamp(rect.Min, -Limit, Limit));
        var max = Vector2.Round(Vector2.Clamp(rect.Max, -Limit, Limit));
        return new SKRectI((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
    }

    public static bool HasArea(this SKRectI rect) => rect.Width > 0 && rect.Height > 0;

    public static long Area(this SKRectI rect) => (long)rect.Width * rect.Height;
}
