using Plumfeld.Engine.Audio;

namespace Plumfeld.Games.Hidden;

// Three voices: the names of the things found, the welcomes and congratulations, and the little sounds between.
public sealed partial class HiddenGameSceneView
{
    public void PlaySoundClip(AudioClip audioClip) => Play(_audioSource, audioClip);

    public void PlayPhraseSoundClip(AudioClip audioClip) => Play(_audioSourcePhrases, audioClip);

    /// <summary>Plays a little higher or lower each time, so that a row of finds does not drone.</summary>
    public void PlayOthersSoundClip(AudioClip audioClip)
    {
        _audioSourceOthers.Pitch = 0.75f + Stage.Random.NextSingle() * 0.5f;
        Play(_audioSourceOthers, audioClip);
    }

    private static void Play(AudioSource source, AudioClip clip)
    {
        source.Clip = clip;
        source.Play();
    }
}
