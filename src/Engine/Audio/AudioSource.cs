namespace Plumfeld.Engine.Audio;

/// <summary>Plays one clip at a time through a mixer.</summary>
public sealed class AudioSource(Mixer mixer)
{
    private double _position;
    private bool _isPaused;

    /// <summary>A new clip begins at its start. A looping source may be started before its clip has come.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            lock (mixer.Gate)
            {
                (field, _position) = (value, 0);
            }
        }
    }

    public float Volume { get; set; } = 1;

    /// <summary>How fast the clip plays: 2 is an octave higher.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loops { get; set; }

    public bool IsPlaying => mixer.Plays(this);

    /// <summary>The frame of the clip that plays now.</summary>
    public int PlayFrame
    {
        get
        {
            lock (mixer.Gate)
            {
                return (int)_position;
            }
        }
    }

    /// <summary>Plays from the start.</summary>
    public void Play()
    {
        lock (mixer.Gate)
        {
            (_position, _isPaused) = (0, false);
            mixer.Add(this);
        }

        mixer.Announce(Clip);
    }

    public void Stop()
    {
        _isPaused = false;
        mixer.Remove(this);
    }

    public void Pause() => _isPaused |= mixer.Remove(this);

    public void UnPause()
    {
        if (_isPaused)
        {
            _isPaused = false;
            mixer.Add(this);
        }
    }

    /// <summary>Moves on by some frames, adds them to the output if there is one, and says if more follow.</summary>
    internal bool Render(int frames, Span<Vector2> output)
    {
        if (Clip is not { Frames: > 0 } clip)
        {
            return Loops;
        }

        var step = (double)clip.SampleRate / Mixer.SampleRate * Pitch;
        for (var i = 0; i < output.Length; i++)
        {
            var at = _position + i * step;
            if (at >= clip.Frames)
            {
                if (!Loops)
                {
                    break;
                }

                at %= clip.Frames;
            }

            var frame = (int)at;
            var next = Loops ? frame + 1 : Math.Min(frame + 1, clip.Frames - 1);
            output[i] += Vector2.Lerp(clip.FrameAt(frame), clip.FrameAt(next), (float)(at - frame)) * Volume;
        }

        var end = _position + frames * step;
        _position = end % clip.Frames;
        return Loops || end < clip.Frames;
    }
}
