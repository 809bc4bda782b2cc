using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Engine.Video;

/// <summary>Keeps a clip's next few frames decoded, in a fixed set of buffers that go round.</summary>
internal sealed class FrameQueue(VideoClip clip, Workers workers) : IDisposable
{
    private const int Buffers = 4;

    private readonly FrameDecoder _decoder = new(clip);
    private readonly Queue<PixelBuffer> _ready = new();
    private readonly Queue<PixelBuffer> _free =
        new(Enumerable.Range(0, Buffers).Select(_ => new PixelBuffer(clip.Size)));
    private Task<PixelBuffer[]>? _decoding;
    private PixelBuffer? _current;
    private int _requested;
    private int _taken;

    /// <summary>Whether the last frame has been handed out.</summary>
    public bool IsFinished => _taken == clip.FrameCount;

    /// <summary>The newest decoded frame that is due, or none if that is still the one given before.</summary>
    /// <remarks>A frame's pixels hold until the next frame is given.</remarks>
    /// <exception cref="Content.ContentException">A frame is damaged.</exception>
    public PixelBuffer? Advance(float seconds)
    {
        CollectDecoded();
        var taken = _taken;
        for (; _ready.Count > 0 && clip.StartOf(_taken) <= seconds; _taken++)
        {
            if (_current is not null)
            {
                _free.Enqueue(_current);
            }

            _current = _ready.Dequeue();
        }

        DecodeAhead();
        return _taken > taken ? _current : null;
    }

    public void Dispose() => _decoder.Dispose();

    private void CollectDecoded()
    {
        if (_decoding is { IsCompleted: true } decoded)
        {
            Array.ForEach(decoded.GetAwaiter().GetResult(), _ready.Enqueue);
            _decoding = null;
        }
    }

    private void DecodeAhead()
    {
        var count = Math.Min(_free.Count, clip.FrameCount - _requested);
        if (_decoding is null && count > 0)
        {
            _requested += count;
            _decoding = Decode([.. Enumerable.Range(0, count).Select(_ => _free.Dequeue())]);
        }
    }

    private Task<PixelBuffer[]> Decode(PixelBuffer[] buffers) => workers.Run(() =>
    {
        Array.ForEach(buffers, _decoder.DecodeNext);
        return buffers;
    });
}
