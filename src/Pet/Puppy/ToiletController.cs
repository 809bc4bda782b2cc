namespace Plumfeld.Pet.Puppy;

/// <summary>Puts a diaper on the puppy.</summary>
public sealed class ToiletController(PuppyFigure figure) : PropController(figure)
{
    public void PlayToiletAnimation(int productIndex, float fadeDuration) => HandOut("diaper", fadeDuration, ("diaper", "star"));
}
