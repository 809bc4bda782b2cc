namespace Plumfeld.Engine.Content;

/// <summary>The pictures of one folder of the art, in the order of their names.</summary>
public sealed class SpriteAtlas(IReadOnlyList<Sprite> sprites)
{
    public IReadOnlyList<Sprite> Sprites => sprites;

    public Sprite? GetSprite(string name) =>
        sprites.FirstOrDefault(sprite => sprite.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Its version of a picture: the one whose id is the picture's, a dash and one more word.</summary>
    public Sprite? VariantOf(Sprite picture) =>
        sprites.FirstOrDefault(sprite => sprite.Name[..Math.Max(sprite.Name.LastIndexOf('-'), 0)] == picture.Name);
}
