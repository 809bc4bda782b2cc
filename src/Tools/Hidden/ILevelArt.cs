using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;

namespace Plumfeld.Tools.Hidden;

/// <summary>Where the level editor takes a level's atlas, backgrounds and sounds from; none where missing.</summary>
public interface ILevelArt
{
    Task<SpriteAtlas?> Atlas(string id);

    Task<Sprite?> Picture(string id);

    Task<AudioClip?> Sound(string id);
}
