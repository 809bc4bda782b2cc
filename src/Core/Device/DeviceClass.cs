using Plumfeld.Engine;

namespace Plumfeld.Core.Device;

/// <summary>Tells the squarer screens, which get the tablet scenes, from the wide ones.</summary>
public static class DeviceClass
{
    private const float AssumedDpi = 160;
    private const float SmallestDiagonalInches = 7;
    private const float WidestShape = 1.6f;
    private const double WidestShapeNow = 1.6;

    /// <summary>Judges the window as it was at the start, so that a resize never mixes the two sets of scenes.</summary>
    public static bool IsTablet(this Stage stage) =>
        IsTablet(stage.Canvas.PixelSizeAtStart.Width, stage.Canvas.PixelSizeAtStart.Height, stage.Host.Display.Dpi);

    /// <summary>
    /// The games' own measure of the window as it is now: seven inches across and no wider than 16:10. A screen that
    /// tells no density is endlessly large, so its shape alone decides.
    /// </summary>
    public static bool IsTabletNow(this Stage stage)
    {
        var (width, height) = (stage.Canvas.PixelSize.Width, stage.Canvas.PixelSize.Height);
        float dpi = stage.Host.Display.Dpi;
        var diagonal = MathF.Sqrt(MathF.Pow(width / dpi, 2) + MathF.Pow(height / dpi, 2));
        return diagonal >= SmallestDiagonalInches && (double)((float)width / height) <= WidestShapeNow;
    }

    public static bool IsTablet(float width, float height, float dpi) =>
        (new Vector2(width, height) / (dpi == 0 ? AssumedDpi : dpi)).Length() >= SmallestDiagonalInches
        && width / height <= WidestShape;
}
