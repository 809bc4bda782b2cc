using Plumfeld.Core.Content;
using Plumfeld.Engine;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Pet.Puppy;

/// <summary>The puppy's sounds, one at a time. Each stays loaded for as long as the owner lives.</summary>
public sealed class PuppyVoice(Stage stage, Lifetime owner)
{
    private readonly AudioSource _source = new(stage.Mixer);
    private readonly Dictionary<string, Task<AudioClip?>> _clips = [];
    private Lifetime? _loading;

    /// <summary>Without a new sound, a loop stops and anything else plays to its end.</summary>
    public void Play(string? id, bool loops)
    {
        if (id is not null || _source.Loops)
        {
            Stop();
        }

        if (id is not null)
        {
            _source.Loops = loops;
            (_loading = owner.Begin()).Run(async () =>
            {
                _source.Clip = await Load(id);
                _source.Play();
            });
        }
    }

    public void Stop()
    {
        _loading?.End();
        _source.Stop();
    }

    private Task<AudioClip?> Load(string id) => _clips.TryGetValue(id, out var clip)
        ? clip
        : _clips[id] = owner.Start(() => AddressablesManager.GetResourceHelper<AudioClip>(id, ignoreCase: true));
}
