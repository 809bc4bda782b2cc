namespace Plumfeld.Engine.Audio;

/// <summary>Plays short sounds by id and keeps them loaded. One that cannot be loaded is reported once.</summary>
public sealed class SoundEffects(Stage stage)
{
    private readonly HeldClips _clips = new(stage.Journal, async id => await stage.Content.Load<AudioClip>(id));

    public void Preload(string id) => stage.Run(() => _clips.Keep(id));

    public void Play(string id) => stage.Run(async () =>
    {
        if (await _clips.Keep(id) is { } clip)
        {
            stage.Mixer.PlayOnce(clip);
        }
    });
}
