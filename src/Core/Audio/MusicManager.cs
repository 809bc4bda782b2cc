/*
 * Plays one looping music clip through a single audio source whose volume is moved by tweens.
 * Initialize silences the source, so the first PlayMusic fades in from nothing. Stopping fades out
 * before it halts the source, while pausing and resuming act at once and leave the volume alone.
 */
using Plumfeld.Engine;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Core.Audio;

/// <summary>Starts and stops the background music with short fades.</summary>
public sealed class MusicManager(Stage stage, AudioSource source) : IInitializable
{
    private const float Volume = 0.25f;
    private const float FadeSeconds = 1;

    private Tween? _fade;
    private bool _isPaused;

    public void Initialize()
    {
        (source.Loops, source.Volume) = (true, 0);
        stage.Run(async () => source.Clip = await stage.Content.Load<AudioClip>(Sounds.Music));
    }

    public void PlayMusic()
    {
        if (!source.IsPlaying)
        {
            source.Play();
            FadeTo(Volume);
        }
    }

    public void StopMusic() => FadeTo(0).Then(source.Stop);

    public void PauseMusic()
    {
        if (source.IsPlaying)
        {
            // The flag is set only if music was playing, so ResumeMusic never starts music that
            // PauseMusic did not halt.
            source.Pause();
            _isPaused = true;
        }
    }

    public void ResumeMusic()
    {
        if (_isPaused)
        {
            source.UnPause();
            _isPaused = false;
        }
    }

    private Tween FadeTo(float volume)
    {
        // Starting from the present volume avoids a jump: a fade to 0.25 begun at 0.05 passes 0.15
        // halfway. The earlier tween is stopped first, or both would write the volume.
        var from = source.Volume;
        _fade?.Stop();
        return _fade = new Tween(stage.Lifetime, FadeSeconds, way => source.Volume = float.Lerp(from, volume, way));
    }
}
