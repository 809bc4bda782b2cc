/*
 * Hangs the diaper picked by shop index on the puppy's "diaper" bone through HandOut, which
 * removes it after the clip's length.
 */
namespace Plumfeld.Pet.Puppy;

/// <summary>Puts a diaper on the puppy.</summary>
public sealed class ToiletController(PuppyFigure figure) : PropController(figure)
{
    private const string ToiletAnimation = "diaper";

    private static readonly string[] Diapers = ["worn-dots", "worn-stars", "worn-rainbow"];

    public void PlayToiletAnimation(int productIndex, float fadeDuration) =>
        HandOut(ToiletAnimation, fadeDuration, ("diaper", Diapers[productIndex]));
}
