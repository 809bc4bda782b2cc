/*
 * Plays made-up clips through an AudioSource and checks the loudness that MouthController reads at
 * the play position.
 */
using Plumfeld.Engine.Audio;
using Plumfeld.Pet.Voice;

namespace Plumfeld.Tests.Pet.Voice;

public sealed class MouthControllerTests
{
    [Fact]
    public void The_loudness_follows_the_play_position_and_holds_once_the_sound_stops()
    {
        using var test = new TestStage();
        const int Rate = 44100;
        // Half a second alternates between 16384 and -16384, which is 16384 / 32768 = 0.5 of full
        // scale, and the rest is silent.
        short[] samples = [.. Enumerable.Range(0, 2 * Rate).Select(i => (short)(i < Rate / 2 ? (i % 2 == 0 ? 16384 : -16384) : 0))];
        var source = new AudioSource(test.Stage.Mixer) { Clip = new AudioClip("half loud", samples, 1, Rate) };
        var mouth = new MouthController(source);
        mouth.Start(test.Stage.Lifetime);

        test.Wait(0.25f);
        Assert.Equal(0, mouth.Loudness);
        source.Play();
        test.Wait(0.25f);
        Assert.Equal(0.5f, mouth.Loudness, 0.001f);
        test.Wait(0.5f);
        Assert.Equal(0, mouth.Loudness);
        source.Clip = new AudioClip("loud", [.. samples.Take(Rate)], 1, Rate);
        source.Play();
        test.Wait(0.15f);
        // The stop comes 0.15 seconds in, within the loud part, so the last reading of 0.5 must
        // stay.
        source.Stop();
        test.Wait(0.3f);
        Assert.Equal(0.5f, mouth.Loudness, 0.001f);
    }
}
