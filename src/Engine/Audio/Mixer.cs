namespace Plumfeld.Engine.Audio;

/// <summary>Adds up the sources that play. The sound device pulls from it on a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    private readonly List<AudioSource> _playing = [];

    /// <summary>Raised on the main thread when a clip begins to play.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>While paused, all is silent and every source keeps its place.</summary>
    public bool IsPaused { get; set; }

    /// <summary>While one source has the solo, the others play on unheard.</summary>
    public AudioSource? Solo { get; set; }

    internal Lock Gate { get; } = new();

    public void PlayOnce(AudioClip clip, float volume = 1) =>
        new AudioSource(this) { Clip = clip, Volume = volume }.Play();

    /// <summary>Fills the buffer with the next frames, each a left and a right sample.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        Render(output.Length, output);
        foreach (ref var frame in output)
        {
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
        }
    }

    /// <summary>Lets sound pass unheard. Without a device, clips must still end: flows wait for them.</summary>
    public void Skip(float seconds) => Render((int)MathF.Round(seconds * SampleRate), []);

    internal void Announce(AudioClip? clip)
    {
        if (clip is not null)
        {
            Started?.Invoke(clip);
        }
    }

    internal bool Plays(AudioSource source)
    {
        lock (Gate)
        {
            return _playing.Contains(source);
        }
    }

    internal void Add(AudioSource source)
    {
        lock (Gate)
        {
            _playing.Remove(source);
            _playing.Add(source);
        }
    }

    internal bool Remove(AudioSource source)
    {
        lock (Gate)
        {
            return _playing.Remove(source);
        }
    }

    private void Render(int frames, Span<Vector2> output)
    {
        lock (Gate)
        {
            for (var i = _playing.Count - 1; i >= 0 && !IsPaused; i--)
            {
                var isHeard = Solo is not { } solo || solo == _playing[i];
                if (!_playing[i].Render(frames, isHeard ? output : []))
                {
                    _playing.RemoveAt(i);
                }
            }
        }
    }
}
