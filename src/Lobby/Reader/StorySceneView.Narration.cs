using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Lobby.Reader;

// The voice that reads the page, and the button that starts and stops it.
public sealed partial class StorySceneView
{
    private readonly AudioSource _audioSource;
    private Lifetime? _narrationWait;

    public bool IsNarrating => _audioSource.IsPlaying;

    /// <summary>The page's narration, or none. The one before stops.</summary>
    public void SetAudio(AudioClip? clip)
    {
        StopAudio();
        (_audioSource.Clip, _audioSource.Loops) = (clip, false);
    }

    /// <summary>Starts the narration, or stops it if it plays unless <paramref name="checkAudioPlaying"/>.</summary>
    public void PlayAudio(bool checkAudioPlaying)
    {
        if (!_audioSource.IsPlaying)
        {
            StartNarration();
        }
        else if (!checkAudioPlaying)
        {
            StopAudio();
        }
    }

    /// <summary>Stops the narration without telling that it has finished.</summary>
    public void StopAudio()
    {
        _audioSource.Stop();
        _narrationWait?.End();
        _narrationWait = null;
        ShowPlaying(false);
    }

    /// <summary>Any wait for an earlier narration ends first, so that only this one tells that it has finished.</summary>
    private void StartNarration()
    {
        _narrationWait?.End();
        _audioSource.Play();
        ShowPlaying(true);
        _narrationWait = Lifetime.Begin();
        _narrationWait.Run(async () =>
        {
            await Wait.Until(() => !_audioSource.IsPlaying);
            _narrationWait = null;
            ShowPlaying(false);
            OnAudioPlayFinishedEvent();
        });
    }

    private void ShowPlaying(bool isPlaying) =>
        _buttonPlay.Icon.Sprite = Stage.Content.Picture(isPlaying ? ReaderArt.Hush : ReaderArt.Listen);
}
