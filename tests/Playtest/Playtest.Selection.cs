using Plumfeld.Core.Progress;
using Plumfeld.Data;

namespace Plumfeld.Playtesting;

// Choosing the first puppy among the puppies, as a fresh install does once the welcome has closed.
public sealed partial class Playtest
{
    /// <summary>Takes the first puppy in its third coat, names it, and waits for its room.</summary>
    public void AdoptFirstPuppy(string name)
    {
        foreach (var control in (string[])["Puppy1", "Take", "Skin3", "Take"])
        {
            Tap(control);
            Wait(1.1f);
        }

        Type(name);
        Tap("ConfirmName");
        Until(Get<ProgressManager>().IsTablet ? SceneNames.PetRoomTablet : SceneNames.PetRoom);
    }
}
