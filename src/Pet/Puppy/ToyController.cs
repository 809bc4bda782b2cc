/*
 * Hangs a toy on the puppy's "toy" bone through HandOut for the length of its play clip.
 */
using Plumfeld.Data.Pet;

namespace Plumfeld.Pet.Puppy;

/// <summary>Brings out the toy that the puppy plays with.</summary>
public sealed class ToyController(PuppyFigure figure) : PropController(figure)
{
    private static readonly string[] ToyAnimations = ["play1", "play2", "play3"];
    private static readonly string[] Toys = ["toy-ball", "toy-duck", "toy-disc", "toy-teddy"];

    /// <summary>
    /// AnimationIndex picks the clip and Index the picture, so toys can share a clip.
    /// </summary>
    public void PlayToyAnimation(BaseShopItemData item, float fadeDuration) =>
        HandOut(ToyAnimations[item.AnimationIndex], fadeDuration, ("toy", Toys[item.Index]));
}
