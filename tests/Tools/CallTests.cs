/*
 * Checks that Call.Parse turns lines of text into a call and that Throat.Utter turns a call into
 * samples. Sound is judged by numbers: zero crossings stand for pitch and sample values for
 * loudness and clicks. Mistakes in the text must come back as a ToolException that starts with the
 * file's name.
 */
using Plumfeld.Tools;
using Plumfeld.Tools.Sounds;

namespace Plumfeld.Tests.Tools;

public sealed class CallTests
{
    [Fact]
    public void A_call_glides_through_its_pitches_and_neither_clicks_nor_clips()
    {
        var call = Call.Parse("a.call", "0 300 mm 1 0 0\n1 500 mm 1 0 0");

        var samples = Throat.Utter(call);

        // Two crossings a cycle, at an average of 350 Hz in the first half and 450 Hz in the second.
        var half = Studio.SampleRate / 2;
        // Half a second at 350 Hz is 175 cycles, hence about 350 crossings.
        Assert.InRange(Crossings(samples[..half]), 340, 360);
        Assert.InRange(Crossings(samples[half..(2 * half)]), 440, 460);
        Assert.InRange(samples.Max(Math.Abs), 0.1, 1);
        Assert.All([.. samples[..3], .. samples[^3..]], sample => Assert.Equal(0, sample, 0.005));
        // Uttering a call twice must give identical samples.
        Assert.Equal(samples, Throat.Utter(call));
    }

    [Theory]
    [InlineData("0 400 ah 1", ":1: expected 'TIME PITCH")]
    [InlineData("0 400 uh 1 0 0", ":1: 'uh' is not one of mm, oo")]
    [InlineData("0 400 ah NaN 0 0", ":1: voice must be a number from 0 to 1")]
    [InlineData("0.5 400 ah 1 0 0\n0.5 500 ah 1 0 0", ":2: the time 0.5 is not later")]
    [InlineData("0 400 ah 1 0 0", ": a call needs two poses")]
    public void A_mistake_is_reported_with_its_file_and_line(string text, string message) =>
        Assert.StartsWith($"a.call{message}", Assert.Throws<ToolException>(() => Call.Parse("a.call", text)).Message);

    /// <summary>
    /// Pairs each sample with the next and counts changes of sign. Zero counts as positive.
    /// </summary>
    private static int Crossings(float[] samples) =>
        samples.Zip(samples[1..]).Count(pair => pair.First < 0 != pair.Second < 0);
}
