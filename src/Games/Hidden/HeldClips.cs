using Plumfeld.Core.Content;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Games.Hidden;

/// <summary>
/// The clips that the game will play soon, decoded ahead and kept, so that a find is named in the frame it is made
/// rather than once its clip has been decoded. A clip that cannot be had is silence, and is warned of.
/// </summary>
public sealed class HeldClips
{
    private Dictionary<string, Task<AudioClip?>> _clips = [];

    /// <summary>Keeps the clips of these ids, starting to decode those not held yet, and lets all others go.</summary>
    public void Hold(IEnumerable<string> ids) =>
        _clips = ids.Distinct().ToDictionary(id => id, id => _clips.GetValueOrDefault(id) ?? Load(id));

    public bool Holds(string id) => _clips.ContainsKey(id);

    /// <summary>The clip of an id: the one held, or else one decoded now.</summary>
    public Task<AudioClip?> Get(string id) => _clips.GetValueOrDefault(id) ?? Load(id);

    private static async Task<AudioClip?> Load(string id)
    {
        try
        {
            return await AddressablesManager.GetResourceHelper<AudioClip>(id, ignoreCase: true);
        }
        catch (ContentException exception)
        {
            Log.Warning($"The sound {id} could not be loaded: {exception.Message}");
            return null;
        }
    }
}
