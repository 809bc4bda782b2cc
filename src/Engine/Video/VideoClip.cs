using System.Buffers.Binary;
using SkiaSharp;

namespace Plumfeld.Engine.Video;

/// <summary>An animated WebP in memory, still compressed, and the moments at which its frames begin.</summary>
public sealed class VideoClip
{
    // Bounds the memory of a player, which holds a few whole frames.
    private const int LongestSide = 2560;

    // The file's tag and the length of all that follows them.
    private const int HeaderBytes = 8;

    private readonly byte[] _webP;
    private readonly List<float> _starts = [];

    private VideoClip(string name, byte[] webP)
    {
        (Name, _webP) = (name, webP);
        using var codec = OpenCodec();
        Size = codec.Info.Size;
        if (codec.FrameCount == 0 || Math.Max(Size.Width, Size.Height) > LongestSide)
        {
            throw new InvalidDataException($"A video has several frames, of at most {LongestSide} pixels a side.");
        }

        var milliseconds = 0L;
        foreach (var frame in codec.FrameInfo)
        {
            _starts.Add(milliseconds / 1000f);
            milliseconds += frame.Duration;
        }

        Seconds = milliseconds / 1000f;
    }

    public string Name { get; }

    public SKSizeI Size { get; }

    public float Seconds { get; }

    public int FrameCount => _starts.Count;

    /// <exception cref="InvalidDataException">The bytes are not a whole animated WebP.</exception>
    public static VideoClip FromWebP(string name, byte[] webP)
    {
        // The codec would take a file that was cut off for a shorter video.
        var isWhole = webP.Length > HeaderBytes
            && BinaryPrimitives.ReadUInt32LittleEndian(webP.AsSpan(HeaderBytes / 2)) <= webP.Length - HeaderBytes;
        return isWhole ? new VideoClip(name, webP) : throw new InvalidDataException("It is not a whole WebP file.");
    }

    internal float StartOf(int frame) => _starts[frame];

    internal SKCodec OpenCodec()
    {
        using var data = SKData.CreateCopy(_webP);
        return SKCodec.Create(data) ?? throw new InvalidDataException("It is not a WebP file.");
    }
}
