/*
 * Decodes into a private picture that lasts from call to call, then copies it to the caller's
 * buffer. One lock covers decoding and disposal, so the codec is not freed in the middle of a
 * frame.
 */
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;
using SkiaSharp;

namespace Plumfeld.Engine.Video;

/// <summary>Decodes a clip's frames in order, on a worker. Each is a change to the one before.</summary>
internal sealed class FrameDecoder(VideoClip clip) : IDisposable
{
    private readonly Lock _gate = new();
    private readonly SKCodec _codec = clip.OpenCodec();
    private readonly PixelBuffer _picture = new(clip.Size);
    private int _next;
    private bool _isDisposed;

    /// <exception cref="ContentException">The frame is damaged.</exception>
    public void DecodeNext(PixelBuffer target)
    {
        lock (_gate)
        {
            // A call after disposal leaves the target's pixels as they were.
            if (_isDisposed)
            {
                return;
            }

            var info = new SKImageInfo(clip.Size.Width, clip.Size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            // The prior frame is the one that the picture already holds; for frame 0 it is -1,
            // which tells the codec there is none.
            var result = _codec.GetPixels(info, _picture.Address, new SKCodecOptions(_next, priorFrame: _next - 1));
            if (result != SKCodecResult.Success)
            {
                throw new ContentException($"Frame {_next} of the video {clip.Name} cannot be decoded: {result}.");
            }

            _picture.Pixels.CopyTo(target.Pixels);
            _next++;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _isDisposed = true;
            _codec.Dispose();
        }
    }
}
