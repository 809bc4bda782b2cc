using Plumfeld.Core.Content;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;

namespace Plumfeld.Tools.Hidden;

/// <summary>The art as the game loads it: from the packed content, by lower-cased ids.</summary>
public sealed class ContentLevelArt : ILevelArt
{
    public Task<SpriteAtlas?> Atlas(string id) => AddressablesManager.GetResourceHelper<SpriteAtlas>(id, ignoreCase: true);

    public Task<Sprite?> Picture(string id) => AddressablesManager.GetResourceHelper<Sprite>(id, ignoreCase: true);

    public Task<AudioClip?> Sound(string id) => AddressablesManager.GetResourceHelper<AudioClip>(id, ignoreCase: true);
}
