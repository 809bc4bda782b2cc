using Plumfeld.Engine.Content;

namespace Plumfeld.Engine.Audio;

/// <summary>Plays short sounds by id and keeps them loaded. One that cannot be loaded is reported once.</summary>
public sealed class SoundEffects(Stage stage)
{
    private readonly Dictionary<string, Task<AudioClip?>> _clips = [];

    public void Preload(string id) => stage.Run(() => Clip(id));

    public void Play(string id) => stage.Run(async () =>
    {
        if (await Clip(id) is { } clip)
        {
            stage.Mixer.PlayOnce(clip);
        }
    });

    private Task<AudioClip?> Clip(string id) => _clips.TryGetValue(id, out var clip) ? clip : _clips[id] = Load(id);

    private async Task<AudioClip?> Load(string id)
    {
        try
        {
            return await stage.Content.Load<AudioClip>(id);
        }
        catch (ContentException exception)
        {
            stage.Journal.Write(exception);
            return null;
        }
    }
}
