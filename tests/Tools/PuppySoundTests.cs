/*
 * Checks the looping puppy sounds, decoded from their shipped Ogg files, for length, loudness and
 * a smooth join of end to start.
 */
using Plumfeld.Engine.Audio;

namespace Plumfeld.Tests.Tools;

public sealed class PuppySoundTests
{
    [Theory]
    [InlineData("idle1", 4, -20)]
    [InlineData("idle2", 4, -20)]
    [InlineData("idle3", 4, -20)]
    [InlineData("sleep-loop", 4, -20)]
    [InlineData("chosen-idle", 2.4, -20)]
    [InlineData("belly-loop", 1.6, -14)]
    public void A_sound_that_repeats_is_quiet_keeps_time_and_has_no_seam(string name, double seconds, int peak)
    {
        var file = Path.Combine(Repository.Root, "content", "sound", "puppy", $"puppy-{name}.ogg");

        var clip = AudioClip.FromOgg(name, File.ReadAllBytes(file));

        var levels = clip.Samples.ToArray().Select(sample => (double)sample / short.MaxValue).ToList();
        Assert.Equal(seconds, clip.Seconds, 0.001);
        // The peak is in decibels below full scale: -20 allows a tenth of it, -14 about a fifth,
        // and pure silence fails as minus infinity.
        Assert.InRange(20 * Math.Log10(levels.Max(Math.Abs)), -35, peak);
        Assert.Equal(levels[0], levels[^1], 0.002);
    }
}
