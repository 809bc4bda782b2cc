using Plumfeld.Engine.Content;

namespace Plumfeld.Tools.Hidden;

/// <summary>A picture of a level's atlas that can lie on the field, by the name that its layout records use.</summary>
public sealed record AtlasThing(string Name, Sprite Sprite)
{
    public Vector2 Size => Sprite.Size;
}
