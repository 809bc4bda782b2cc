/*
 * Checks the software mixer by pulling frames from it by hand and comparing them as 16-bit values.
 * Play adds a source with a short ramp to the shared mixer, and Pull advances the mixer and
 * returns what it heard.
 */
using Plumfeld.Engine.Audio;

namespace Plumfeld.Tests.Engine;

public sealed class MixerTests
{
    private readonly Mixer _mixer = new();

    [Theory]
    [InlineData(44100, false, new[] { 100, 200, 400, 0, 0, 0, 0, 0 })]
    [InlineData(44100, true, new[] { 100, 200, 400, 100, 200, 400, 100, 200 })]
    [InlineData(22050, false, new[] { 100, 150, 200, 300, 400, 400, 0, 0 })]
    [InlineData(22050, true, new[] { 100, 150, 200, 300, 400, 250, 100, 150 })]
    public void A_clip_is_resampled_and_loops_without_a_seam(int rate, bool loops, int[] expected)
    {
        var source = Play(rate, loops);

        // Pulling in two blocks shows that the place within the clip carries over. At half the
        // rate every second value is interpolated; a loop blends its end into its start, (400 +
        // 100) / 2 = 250, where a single play holds 400.
        Assert.Equal(expected, Pull(5).Concat(Pull(3)));
        Assert.Equal(loops, source.IsPlaying);
    }

    [Fact]
    public void A_paused_source_or_mixer_is_silent_and_keeps_its_place()
    {
        var source = Play();
        var heard = Pull(1);

        source.Pause();
        heard.AddRange(Pull(1));
        source.UnPause();
        heard.AddRange(Pull(1));
        _mixer.IsPaused = true;
        heard.AddRange(Pull(1));
        _mixer.IsPaused = false;
        heard.AddRange(Pull(1));

        Assert.Equal([100, 0, 200, 0, 400], heard);
    }

    [Fact]
    public void Sources_add_up_by_their_volume_and_never_beyond_full_scale()
    {
        Play();
        Play().Volume = 100;

        // 100 + 100 × 100 = 10100. The third sum, 40400, exceeds the range and is clamped.
        Assert.Equal([10100, 20200, short.MaxValue], Pull(3));
    }

    [Fact]
    public void Without_a_device_a_clip_still_ends_on_time()
    {
        using var test = new TestStage();
        // 16000 samples in 2 channels are 8000 frames, one second at this rate, or 60 steps.
        var source = new AudioSource(test.Stage.Mixer) { Clip = new AudioClip("second", new short[16000], 2, 8000) };
        source.Play();

        test.Step(59);
        Assert.True(source.IsPlaying);
        test.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_music_decodes_to_its_exact_length_so_that_its_loop_keeps_the_beat()
    {
        using var test = new TestStage();

        var music = test.Finish(test.Stage.Content.Load<AudioClip>("music-meadow"));

        Assert.Equal(2_822_400, music.Frames);
        // A silent tail would be heard as a gap at each loop, and the length alone would not
        // reveal it.
        Assert.True(music.Samples[^64..].ContainsAnyExcept((short)0));
    }

    private AudioSource Play(int rate = Mixer.SampleRate, bool loops = false)
    {
        var source = new AudioSource(_mixer) { Clip = new AudioClip("ramp", [100, 200, 400], 1, rate), Loops = loops };
        source.Play();
        return source;
    }

    private List<int> Pull(int frames)
    {
        var output = new Vector2[frames];
        _mixer.Mix(output);
        return [.. output.Select(frame => (int)MathF.Round(frame.Y * short.MaxValue))];
    }
}
