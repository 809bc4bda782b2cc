/*
 * Looks up a food's picture and bowl by its shop index and has HandOut hang them on the puppy's
 * bones until the eating clip's length has passed.
 */
namespace Plumfeld.Pet.Puppy;

/// <summary>Serves a meal in its bowl: something to chew, or something to lap.</summary>
public sealed class FoodController(PuppyFigure figure) : PropController(figure)
{
    /// <summary>
    /// The index of "eat3" in EatAnimations. With it the food hangs on the "liquid" bone, not on
    /// "food".
    /// </summary>
    private const int Lapping = 2;

    private static readonly string[] EatAnimations = ["eat1", "eat2", "eat3"];

    private static readonly Bowl Red = new("bowl-red-back", "bowl-red-front");
    private static readonly Bowl Blue = new("bowl-blue-back", "bowl-blue-front");
    private static readonly Bowl Plum = new("bowl-plum-back", "bowl-plum-front");

    // By the Index of the shop's foods.
    private static readonly (string Food, Bowl Bowl)[] Meals =
    [
        ("food-kibble", Red),
        ("food-sausage", Red),
        ("lapped-milk", Blue),
        ("food-steak", Red),
        ("food-biscuit", Red),
        ("lapped-porridge", Plum),
    ];

    /// <summary>
    /// The clip is only timed here, not played. Product 2 puts "lapped-milk" between the two halves
    /// of the blue bowl.
    /// </summary>
    public void PlayFeedAnimation(int animationIndex, int productIndex, float fadeDuration)
    {
        var (food, bowl) = Meals[productIndex];
        HandOut(
            EatAnimations[animationIndex],
            fadeDuration,
            ("bowl", bowl.Back),
            (animationIndex == Lapping ? "liquid" : "food", food),
            ("rim", bowl.Front));
    }

    private sealed record Bowl(string Back, string Front);
}
