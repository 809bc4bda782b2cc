using Plumfeld.Engine;

namespace Plumfeld.Analytics.Sdk.Props;

/// <summary>The build, the kind of screen and the system.</summary>
public sealed class EnvironmentPropsProvider
{
    public const string DeviceTypePhone = "phone";
    public const string DeviceTypeTablet = "tablet";

    private const int TabletShortestSide = 800;
    private const float TabletDiagonalInches = 6.5f;
    private const string OsReleaseFile = "/etc/os-release";

    public string? AppVersion { get; private set; }
    public string? DeviceType { get; private set; }
    public string? DeviceVendor { get; private set; }
    public string? Os { get; private set; }
    public string? OsVersion { get; private set; }

    public void CollectProps(Stage stage)
    {
        AppVersion = Plumfeld.Data.AppVersion.Current;
        var size = stage.Canvas.PixelSizeAtStart;
        DeviceType = CollectDeviceType(size.Width, size.Height, stage.Host.Display.Dpi);
        DeviceVendor = CollectVendor();
        Os = OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : OperatingSystem.IsLinux() ? "linux" : "other";
        OsVersion = Environment.OSVersion.Version.ToString();
    }

    /// <summary>
    /// A tablet's shorter side has at least 800 pixels, and it measures at least 6.5 inches across. A screen that tells
    /// no density is endlessly large.
    /// </summary>
    public static string CollectDeviceType(int width, int height, float dpi)
    {
        var diagonal = MathF.Sqrt(MathF.Pow(width / dpi, 2) + MathF.Pow(height / dpi, 2));
        return Math.Min(width, height) >= TabletShortestSide && diagonal >= TabletDiagonalInches
            ? DeviceTypeTablet
            : DeviceTypePhone;
    }

    // Who made the system, not the computer: nothing is read from the hardware.
    private static string CollectVendor()
    {
        if (OperatingSystem.IsMacOS())
        {
            return "Apple";
        }

        if (OperatingSystem.IsWindows())
        {
            return "Microsoft";
        }

        try
        {
            return File.Exists(OsReleaseFile)
                ? File.ReadLines(OsReleaseFile).Select(line => line.Split('=', 2))
                    .FirstOrDefault(pair => pair is ["ID", _])?[1].Trim('"', '\'', ' ') ?? ""
                : "";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
