using Plumfeld.Engine.Skeletons;

namespace Plumfeld.Pet.Puppy;

/// <summary>The puppy, about 800 units tall. Its pivot is between its paws, and its material is its skin.</summary>
public sealed class PuppyFigure() : Skeleton("puppy")
{
    /// <summary>Whether a point is inside its outline as it is posed now. Its shadow and props do not count.</summary>
    public bool IsHit(Vector2 worldPoint) => Contains(ToLocal(worldPoint));
}
