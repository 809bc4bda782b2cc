using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Engine.Hosting.Cameras;

/// <summary>Plays a folder of pictures as the camera, one a frame in the order of their names, holding the last.</summary>
/// <remarks>For tests, tours and computers without a webcam. The user's leave is taken as given.</remarks>
public sealed class FolderCamera(string folder) : ICamera
{
    private static readonly string[] Kinds = [".png", ".jpg", ".jpeg", ".webp", ".bmp"];

    private readonly FrameRing _ring = new();
    private string[] _pictures = [];
    private int _shown;

    public bool IsPresent => Directory.Exists(folder);
    public CameraPermission Permission => CameraPermission.Approved;
    public bool IsOpen { get; private set; }

    public bool Open()
    {
        if (!IsPresent)
        {
            return false;
        }

        _pictures = [.. Directory.EnumerateFiles(folder)
            .Where(file => Kinds.Contains(Path.GetExtension(file).ToLowerInvariant()))
            .Order(StringComparer.Ordinal)];
        (_shown, IsOpen) = (0, _pictures.Length > 0);
        return IsOpen;
    }

    public PixelBuffer? TakeFrame()
    {
        if (!IsOpen || _shown >= _pictures.Length)
        {
            return null;
        }

        using var codec = SKCodec.Create(_pictures[_shown++]);
        if (codec is null)
        {
            return null;
        }

        var frame = _ring.Next(new SKSizeI(codec.Info.Width, codec.Info.Height));
        var info = new SKImageInfo(frame.Size.Width, frame.Size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return codec.GetPixels(info, frame.Address) is SKCodecResult.Success or SKCodecResult.IncompleteInput
            ? frame
            : null;
    }

    public void Close()
    {
        IsOpen = false;
        _ring.Clear();
    }
}
