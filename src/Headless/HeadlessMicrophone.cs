using Plumfeld.Engine.Hosting;

namespace Plumfeld.Headless;

/// <summary>A microphone that hears a given sound, as fast as the stepped clock moves.</summary>
public sealed class HeadlessMicrophone(SteppedClock clock) : IMicrophone
{
    private short[] _sound = [];
    private DateTime? _startedAt;
    private DateTime _stoppedAt;

    /// <summary>Without one, opening the microphone fails as it does on a computer that has none.</summary>
    public bool IsPresent { get; set; } = true;

    /// <summary>How many times the app has asked for the microphone, whether or not there is one.</summary>
    public int Opened { get; private set; }

    public bool IsRecording => _startedAt is not null && _stoppedAt < _startedAt;

    public short[] Samples
    {
        get
        {
            if (_startedAt is not { } start)
            {
                return [];
            }

            var end = IsRecording ? clock.UtcNow : _stoppedAt;
            var heard = (int)Math.Min(_sound.Length, (end - start).TotalSeconds * IMicrophone.SampleRate);
            return _sound[..heard];
        }
    }

    /// <summary>Every recording from now on hears this sound from its start, and then silence.</summary>
    public void Hear(short[] sound) => _sound = sound;

    /// <summary>Hears a file of raw 16-bit mono samples at 44100 Hz, as SDL's disk driver reads it.</summary>
    public void HearFile(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var sound = new short[bytes.Length / sizeof(short)];
        Buffer.BlockCopy(bytes, 0, sound, 0, sound.Length * sizeof(short));
        Hear(sound);
    }

    public bool Start()
    {
        Opened++;
        if (IsPresent)
        {
            _startedAt = clock.UtcNow;
        }

        return IsPresent;
    }

    public void Stop() => _stoppedAt = clock.UtcNow;
}
