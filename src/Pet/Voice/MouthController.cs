using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Pet.Voice;

/// <summary>How loud a source sounds now, measured ten times a second while it plays, for a mouth that moves.</summary>
public sealed class MouthController(AudioSource source)
{
    public const float IntervalSeconds = 0.1f;
    public const int SampleCount = 1024;

    public AudioSource Source => source;

    /// <summary>The mean size of the last samples measured, from 0 for silence to 1.</summary>
    public float Loudness { get; private set; }

    /// <summary>Measures for as long as the lifetime lasts.</summary>
    public void Start(Lifetime lifetime) => lifetime.Run(async () =>
    {
        while (true)
        {
            await Wait.Seconds(IntervalSeconds);
            if (source.IsPlaying)
            {
                Loudness = Measure();
            }
        }
    });

    /// <summary>The mean absolute value of the samples from the play position on; past the end they are silent.</summary>
    public float Measure()
    {
        if (source.Clip is not { } clip)
        {
            return 0;
        }

        var samples = clip.Samples;
        var start = Math.Min(source.PlayFrame * clip.Channels, samples.Length);
        var heard = samples.Slice(start, Math.Min(SampleCount, samples.Length - start));
        var sum = 0f;
        foreach (var sample in heard)
        {
            sum += Math.Abs(sample / 32768f);
        }

        return sum / SampleCount;
    }
}
