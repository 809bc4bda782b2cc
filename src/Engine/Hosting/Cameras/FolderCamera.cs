using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Engine.Hosting.Cameras;

/// <summary>Plays a folder of pictures as the camera, one a frame in the order of their names.</summary>
/// <remarks>
/// For tests, tours and computers without a webcam. The user's leave is taken as given. Pictures come at a webcam's
/// pace in game time, whatever the frame rate. Each is opened and decoded on a worker while the one before is shown, so
/// a frame never waits for a decode, nor opens a file: a picture not ready yet comes a frame later.
/// </remarks>
/// <param name="loops">
/// After the last picture plays back to the first and on again, as a camera never runs out; a jump back to the first
/// would be a cut that no camera makes. Otherwise the last one stays.
/// </param>
public sealed class FolderCamera(string folder, bool loops = true) : ICamera
{
    /// <summary>A webcam's pace. Decoding a picture takes about as long as a frame, so one a frame would keep the cores busy.</summary>
    public const float FramesPerSecond = 30;

    private static readonly string[] Kinds = [".png", ".jpg", ".jpeg", ".webp", ".bmp"];

    // One more than a camera's own: the next picture is written while the last two hold.
    private readonly FrameRing _ring = new(count: 4);
    private string[] _pictures = [];
    private int _next;
    private int _step = 1;
    private Task<PixelBuffer?>? _decoding;
    private double _due;

    public bool IsPresent => Directory.Exists(folder);
    public CameraPermission Permission => CameraPermission.Approved;
    public bool IsOpen { get; private set; }

    public bool Open()
    {
        if (IsOpen || !IsPresent)
        {
            return IsOpen;
        }

        _pictures = [.. Directory.EnumerateFiles(folder)
            .Where(file => Kinds.Contains(Path.GetExtension(file).ToLowerInvariant()))
            .Order(StringComparer.Ordinal)];
        (_next, _step, IsOpen, _due) = (0, 1, _pictures.Length > 0, double.NegativeInfinity);
        DecodeNext();
        return IsOpen;
    }

    public PixelBuffer? TakeFrame()
    {
        var time = Stage.Current.Time;
        if (_decoding is not { IsCompleted: true } decoded || !time.HasReached(_due))
        {
            return null;
        }

        // The pace keeps to its beat; a picture that came a beat late starts it afresh rather than hurry the next ones.
        _due = (time.HasReached(_due + 1 / FramesPerSecond) ? time.Now : _due) + 1 / FramesPerSecond;
        var frame = decoded.IsCompletedSuccessfully ? decoded.GetAwaiter().GetResult() : null;
        DecodeNext();
        return frame;
    }

    public void Close()
    {
        (IsOpen, _decoding) = (false, null);
        lock (_ring)
        {
            _ring.Clear();
        }
    }

    private void DecodeNext()
    {
        if (loops && _pictures.Length > 1 && (_next >= _pictures.Length || _next < 0))
        {
            _step = -_step;
            _next += 2 * _step;
        }

        if (!IsOpen || _next >= _pictures.Length || _next < 0)
        {
            _decoding = null;
            return;
        }

        var (file, ring) = (_pictures[_next], _ring);
        _next += _step;
        _decoding = Stage.Current.Workers.Run(() => Decode(file, ring));
    }

    // One picture is decoded at a time, but a camera closed and opened again may start one beside a decode that runs on.
    private static PixelBuffer? Decode(string file, FrameRing ring)
    {
        using var codec = SKCodec.Create(file);
        if (codec is null)
        {
            return null;
        }

        PixelBuffer into;
        lock (ring)
        {
            into = ring.Next(new SKSizeI(codec.Info.Width, codec.Info.Height));
        }

        var info = new SKImageInfo(into.Size.Width, into.Size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return codec.GetPixels(info, into.Address) is SKCodecResult.Success or SKCodecResult.IncompleteInput ? into : null;
    }
}
