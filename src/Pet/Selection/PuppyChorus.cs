using Plumfeld.Data.Pet;
using Plumfeld.Pet.Puppy;

namespace Plumfeld.Pet.Selection;

/// <summary>Lets the puppies of the garden share one voice, so that they never all yap at once.</summary>
public sealed class PuppyChorus(PuppyVoice voice)
{
    private SelectDogController? _speaker;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                voice.Stop();
            }
        }
    }

    /// <summary>Cuts off whoever is speaking.</summary>
    public void Say(SelectDogController puppy, AnimationAudioPair clip)
    {
        if (IsOn)
        {
            _speaker = puppy;
            voice.Play(clip.Audio, loops: false);
        }
    }

    /// <summary>Speaks only if nobody else is. Who spoke last stays quiet, and so hands the turn on.</summary>
    public void SayInTurn(SelectDogController puppy, AnimationAudioPair clip)
    {
        if (_speaker is null)
        {
            Say(puppy, clip);
        }
        else if (_speaker == puppy)
        {
            _speaker = null;
        }
    }
}
