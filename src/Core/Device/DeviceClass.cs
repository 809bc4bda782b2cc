using Plumfeld.Engine;

namespace Plumfeld.Core.Device;

/// <summary>Tells the squarer screens, which get the tablet scenes, from the wide ones.</summary>
public static class DeviceClass
{
    private const float AssumedDpi = 160;
    private const float SmallestDiagonalInches = 7;
    private const float WidestShape = 1.6f;

    /// <summary>Judges the window as it was at the start, so that a resize never mixes the two sets of scenes.</summary>
    public static bool IsTablet(this Stage stage) =>
        IsTablet(stage.Canvas.PixelSizeAtStart.Width, stage.Canvas.PixelSizeAtStart.Height, stage.Host.Display.Dpi);

    public static bool IsTablet(float width, float height, float dpi) =>
        (new Vector2(width, height) / (dpi == 0 ? AssumedDpi : dpi)).Length() >= SmallestDiagonalInches
        && width / height <= WidestShape;
}
