/*
 * Holds a decoded sound and turns Ogg Vorbis or MP3 bytes into one. Both decoders read floats in
 * chunks and scale them to 16 bits. Playback then reads single stereo frames through FrameAt,
 * whatever the number of channels.
 */
using NLayer;
using NVorbis;

namespace Plumfeld.Engine.Audio;

/// <summary>A whole sound in memory, as 16-bit samples with the channels interleaved.</summary>
public sealed class AudioClip(string name, short[] samples, int channels, int sampleRate)
{
    public string Name => name;
    public int Channels => channels;
    public int SampleRate => sampleRate;
    /// <summary>
    /// A frame is one sample for each channel, so 10 stereo samples make 5 frames.
    /// </summary>
    public int Frames { get; } = samples.Length / channels;
    public float Seconds => (float)Frames / sampleRate;
    public ReadOnlySpan<short> Samples => samples;

    public static AudioClip FromOgg(string name, byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg));
        // TotalSamples counts per channel, hence the product. The read below is capped to the room
        // left, so the array cannot overflow; if the stream ends early, the rest stays silent.
        var samples = new short[reader.TotalSamples * reader.Channels];
        var chunk = new float[4096 * reader.Channels];
        var (done, read) = (0, 0);
        while ((read = reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, samples.Length - done))) > 0)
        {
            foreach (var sample in chunk.AsSpan(0, read))
            {
                samples[done++] = (short)(sample * short.MaxValue);
            }
        }

        return new AudioClip(name, samples, reader.Channels, reader.SampleRate);
    }

    /// <exception cref="InvalidDataException">The bytes hold no MPEG audio frame.</exception>
    public static AudioClip FromMp3(string name, byte[] mp3)
    {
        using var reader = new MpegFile(new MemoryStream(mp3));
        var samples = new List<short>();
        var chunk = new float[4096];
        for (int read; (read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0;)
        {
            foreach (var sample in chunk.AsSpan(0, read))
            {
                // Decoded peaks can pass full scale: 1.2 would become 39320, more than a short
                // holds, so it is cut to 32767.
                samples.Add((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
            }
        }

        return samples.Count > 0
            ? new AudioClip(name, [.. samples], reader.Channels, reader.SampleRate)
            : throw new InvalidDataException("It holds no MPEG audio.");
    }

    /// <summary>Left and right from -1 to 1. The frame after the last is the first.</summary>
    internal Vector2 FrameAt(int frame)
    {
        // Wrapping the index lets a looping source blend its last frame into its first.
        var index = (frame == Frames ? 0 : frame) * channels;
        // Mono adds 0 and so gives the same sample to both sides; with more than two channels only
        // the first two are heard.
        return new Vector2(samples[index], samples[index + Math.Min(channels - 1, 1)]) / short.MaxValue;
    }
}
