using Microsoft.Extensions.Logging;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Engine.Audio;

/// <summary>
/// Clips decoded ahead and kept by id, so that a sound is heard in the frame it is asked for rather than once its clip
/// has been decoded. A clip that cannot be had is silence, and is reported once while it is held.
/// </summary>
public sealed class HeldClips(Journal journal, Func<string, Task<AudioClip?>> load)
{
    private Dictionary<string, Task<AudioClip?>> _clips = [];

    /// <summary>The clip of an id, held from now on: decoding starts the first time it is asked for.</summary>
    public Task<AudioClip?> Keep(string id) => _clips.TryGetValue(id, out var clip) ? clip : _clips[id] = Load(id);

    /// <summary>Keeps the clips of these ids, starting to decode those not held yet, and lets all others go.</summary>
    public void Hold(IEnumerable<string> ids) =>
        _clips = ids.Distinct().ToDictionary(id => id, id => _clips.GetValueOrDefault(id) ?? Load(id));

    public bool Holds(string id) => _clips.ContainsKey(id);

    /// <summary>The clip of an id: the one held, or else one decoded now and not kept.</summary>
    public Task<AudioClip?> Get(string id) => _clips.GetValueOrDefault(id) ?? Load(id);

    private async Task<AudioClip?> Load(string id)
    {
        try
        {
            return await load(id);
        }
        catch (ContentException exception)
        {
            journal.Write(LogLevel.Error, $"sound not found: {id}", exception);
            return null;
        }
    }
}
