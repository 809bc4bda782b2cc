namespace Plumfeld.Pet.Puppy;

/// <summary>Serves a meal in its bowl: something to chew, or something to lap.</summary>
public sealed class FoodController(PuppyFigure figure) : PropController(figure)
{
    private const int Lapping = 2;

    private static readonly string[] EatAnimations = ["eat1", "eat2", "eat3"];

    private static readonly (string Food, string Bowl)[] Meals =
    [
        ("food-kibble", "bowl-red"),
        ("food-sausage", "bowl-red"),
        ("lapped-milk", "bowl-blue"),
        ("food-steak", "bowl-red"),
        ("food-biscuit", "bowl-red"),
        ("lapped-porridge", "bowl-plum"),
    ];

    public void PlayFeedAnimation(int animationIndex, int productIndex, float fadeDuration)
    {
        var (food, bowl) = Meals[productIndex];
        HandOut(
            EatAnimations[animationIndex],
            fadeDuration,
            ("bowl", $"{bowl}-back"),
            (animationIndex == Lapping ? "liquid" : "food", food),
            ("bowl-front", $"{bowl}-front"));
    }
}
