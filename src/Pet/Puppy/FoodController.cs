namespace Plumfeld.Pet.Puppy;

/// <summary>Serves a meal: solid food in one bowl, or something to lap in the other.</summary>
public sealed class FoodController(PuppyFigure figure) : PropController(figure)
{
    private static readonly string[] EatAnimations = ["eat1", "eat2", "eat3"];
    private static readonly string[] Foods = ["kibble", "sausage", "milk", "steak", "biscuit", "porridge"];

    public void PlayFeedAnimation(int animationIndex, int productIndex, float fadeDuration)
    {
        var (clip, food) = (EatAnimations[animationIndex], Foods[productIndex]);
        HandOut(clip, fadeDuration, ("food", food == "" ? food : "bone"));
    }
}
