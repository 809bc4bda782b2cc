/*
 * Runs the pixel filter jobs on tiny arrays whose results can be worked out by hand. Each job is
 * built over the memory it filters, and Run splits the work by batch size and has finished when
 * the test reads the pixels. Other cases cover batching, failures on workers, and the bit and byte
 * layout of the pixel types.
 */
using System.Runtime.InteropServices;
using Plumfeld.Core.Imaging;

namespace Plumfeld.Tests.Core.Imaging;

public class PixelJobTests
{
    /// <summary>
    /// Contrast stretches the distance from 128: grey 140 lies 12 above, 12 * 1.5 = 18, so it
    /// becomes 146. Results stay within 1 to 255, and NaN gives 255.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1.5f, 1)]
    [InlineData(255, 255, 255, 1.5f, 255)]
    [InlineData(128, 128, 128, 1.5f, 128)]
    [InlineData(100, 150, 200, 1.5f, 146)]
    [InlineData(100, 150, 200, 1f, 140)]
    [InlineData(100, 150, 200, float.NaN, 255)]
    public void Grey_is_spread_by_the_contrast_and_never_quite_black(byte r, byte g, byte b, float contrast, byte grey)
    {
        RGB24[] pixels = [new(r, g, b)];
        new GrayscaleRGB24Job(pixels, contrast).Run(batchSize: 2048);
        Assert.Equal([new(grey, grey, grey)], pixels);
    }

    [Fact]
    public void Grey_and_inversion_keep_alpha()
    {
        RGBA32[] pixels = [new(100, 150, 200, 7), new(100, 150, 200, 7)];
        new GrayscaleRGBA32Job(pixels.AsMemory(..1)).Run(batchSize: 1);
        new InvertRGBA32Job(pixels.AsMemory(1..)).Run(batchSize: 1);
        Assert.Equal([new(140, 140, 140, 7), new(155, 105, 55, 7)], pixels);
    }

    /// <summary>
    /// A byte starts at 0 and one inversion makes it 255, while a skipped or doubly inverted byte
    /// would be 0. 100,003 is no multiple of 7, so one element is left over for the last batch.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(5, int.MaxValue)]
    [InlineData(100_003, 7)]
    public void Each_element_is_filtered_exactly_once_whatever_the_batches(int length, int batchSize)
    {
        var bytes = new byte[length];
        new InvertByteJob(bytes).Run(batchSize);
        Assert.Equal(length, bytes.Count(byte.MaxValue));
    }

    /// <summary>
    /// Assert.Throws wants the exact type, so a failure wrapped in an AggregateException would not
    /// pass.
    /// </summary>
    [Fact]
    public void A_failure_on_a_worker_reaches_the_caller() =>
        Assert.Throws<IndexOutOfRangeException>(() => new EdgeDetectRGB24Job(new RGB24[64], width: -64).Run(1));

    [Fact]
    public void An_edge_is_the_larger_step_to_the_next_pixel_or_the_one_below()
    {
        RGBA32[] pixels = [new(0, 0, 0, 1), new(1, 2, 3, 2), new(10, 10, 10, 3), new(200, 200, 200, 4)];
        // Differences are summed over the colour channels. The first pixel has 6 to the right and
        // 30 below, so it gets 30; the second has 594 below and is capped at 255. The last has no
        // neighbour to compare and gets 0.
        new EdgeDetectRGBA32Job(pixels, width: 2).Run(batchSize: 1);
        Assert.Equal([new(30, 30, 30, 1), new(255, 255, 255, 2), new(255, 255, 255, 3), new(0, 0, 0, 4)], pixels);
    }

    [Fact]
    public void A_packed_word_keeps_the_low_bits_and_inverts_channel_by_channel()
    {
        // Five, six and five low bits are kept: 255 gives 31, 64 gives 0 and 32 gives 0. Inverted,
        // they read 0, 63 and 31.
        ushort[] words = [new RGB565(255, 64, 32).Value];
        new InvertRGB565Job(words).Run(batchSize: 1);
        var pixel = new RGB565(words[0]);
        Assert.Equal((0, 63, 31, 1024, 0), (pixel.R, pixel.G, pixel.B, pixel.BIT(10), pixel.BIT(11)));
    }

    [Fact]
    public void Pixels_lie_in_memory_as_textures_store_them_and_wrap_round()
    {
        byte[] bytes = [250, 1, 2, 10, 3, 4, 5, 6];
        var rgb = MemoryMarshal.Cast<byte, RGB24>(bytes);
        var rgba = MemoryMarshal.Cast<byte, RGBA32>(bytes);
        // Channels wrap modulo 256: 250 + 10 = 260 gives 4, and below 1 - 4 gives 253.
        Assert.Equal(new RGB24(4, 4, 6), rgb[0] + rgb[1]);
        Assert.Equal(new RGBA32(247, 253, 253, 4), rgba[0] - rgba[1]);
    }
}
