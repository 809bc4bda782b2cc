using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Video;

/// <summary>Plays a clip once with its sound. The picture fills the node, and what sticks out is cut off.</summary>
/// <remarks>Like its sound it keeps its pace at any time scale, and stands still while the app is paused.</remarks>
public sealed class VideoPlayer : Node
{
    // A stretched bitmap fades out along its rim, which so falls outside the node.
    private const float Overscan = 1.004f;

    private readonly VideoClip _clip;
    private readonly FrameQueue _frames;
    private Raster? _frame;
    private Task? _playing;

    public VideoPlayer(VideoClip clip, AudioClip? sound = null)
    {
        (_clip, _frames) = (clip, new FrameQueue(clip, Stage.Workers));
        Sound = new AudioSource(Stage.Mixer) { Clip = sound };
    }

    public AudioSource Sound { get; }

    /// <summary>The seconds played. They begin to count once the first frame shows.</summary>
    public float Position { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => Position < _clip.Seconds ? Position / _clip.Seconds : 1;

    public bool HasPicture => _frame is not null;

    /// <summary>Completes at the end of the clip, whose last frame stays up while the sound rings out.</summary>
    /// <exception cref="Content.ContentException">A frame is damaged.</exception>
    public Task Play() => _playing ??= Lifetime.Start(async () =>
    {
        try
        {
            await Wait.Until(ShowDueFrame);
            Sound.Play();
            await Wait.NextFrame();
            await Wait.Until(MoveOn);
        }
        catch
        {
            Sound.Stop();
            throw;
        }
    });

    protected internal override void Draw(Painter painter)
    {
        if (_frame is not null)
        {
            var picture = new Vector2(_clip.Size.Width, _clip.Size.Height);
            var ratio = Size / picture;
            using var clip = painter.Clip(Bounds);
            painter.Bitmap(_frame, Rect.Around(Bounds.Centre, picture * Math.Max(ratio.X, ratio.Y) * Overscan));
        }
    }

    protected override void OnDestroyed()
    {
        Sound.Stop();
        _frames.Dispose();
    }

    /// <summary>Answers whether the end has come.</summary>
    private bool MoveOn()
    {
        Position += Stage.IsPaused ? 0 : Stage.Time.UnscaledDelta;
        ShowDueFrame();
        return _frames.IsFinished && Position >= _clip.Seconds;
    }

    private bool ShowDueFrame()
    {
        if (_frames.Advance(Position) is { } pixels)
        {
            Change(ref _frame, new Raster(pixels));
        }

        return HasPicture;
    }
}
