namespace Plumfeld.Engine.Content;

/// <summary>The pictures of one folder of the art, in the order of their names.</summary>
public sealed class SpriteAtlas(IReadOnlyList<Sprite> sprites)
{
    public IReadOnlyList<Sprite> Sprites => sprites;

    public Sprite? GetSprite(string name) =>
        sprites.FirstOrDefault(sprite => sprite.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
}
