/*
 * Builds a complete WAV file in memory from interleaved samples. The header's fields are written
 * at fixed offsets, then the samples follow, all little-endian whatever the machine. No samples
 * give a bare header.
 */
using System.Buffers.Binary;
using System.Text;

namespace Plumfeld.Engine.Audio;

/// <summary>Writes sound as a plain WAV file: a RIFF header and 16-bit PCM samples.</summary>
public static class WavFile
{
    /// <summary>
    /// The RIFF part takes 12 bytes, the format chunk 8 + 16 and the head of the data chunk 8.
    /// </summary>
    private const int HeaderSize = 44;
    private const int FormatChunkSize = 16;
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;

    public static byte[] Write(AudioClip clip) => Write(clip.Samples, clip.Channels, clip.SampleRate);

    public static byte[] Write(ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        var dataSize = samples.Length * sizeof(short);
        var wav = new byte[HeaderSize + dataSize];
        var header = wav.AsSpan();
        // Bytes in one frame: 4 for stereo, which at 44100 Hz makes a byte rate of 176400.
        var blockAlign = (short)(channels * sizeof(short));
        Encoding.ASCII.GetBytes("RIFF", header);
        // The RIFF size leaves out its own tag and size field, 8 bytes. For 100 samples it is 36 +
        // 200 = 236 in a file of 244.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderSize - 8 + dataSize);
        Encoding.ASCII.GetBytes("WAVEfmt ", header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], FormatChunkSize);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], BitsPerSample);
        Encoding.ASCII.GetBytes("data", header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(header[(HeaderSize + i * sizeof(short))..], samples[i]);
        }

        return wav;
    }
}
