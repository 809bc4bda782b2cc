using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Data.Player;

namespace Plumfeld.Playtesting;

// The places where playtests begin.
public sealed partial class Playtest
{
    /// <summary>The player record as it stands in the save, not as the app holds it.</summary>
    public ProgressData? Saved => Get<SaveStore>().Load(ProgressManager.RecordKey, DataJson.Default.ProgressData);

    /// <summary>The very first start, on the consent screen.</summary>
    public static Playtest FreshInstall(PlaytestOptions? options = null)
    {
        var app = new Playtest(options).Launch();
        app.Until("Continue");
        return app;
    }

    /// <summary>The very first start, among the puppies to choose from, past the parents' welcome left unanswered.</summary>
    public static Playtest InGarden(PlaytestOptions? options = null)
    {
        var app = FreshInstall(options);
        app.EnterGarden();
        return app;
    }

    /// <summary>From the consent screen to the puppies, past the parents' welcome left unanswered.</summary>
    public void EnterGarden()
    {
        Wait(1);
        Tap("Continue");
        Until(SceneNames.SelectDog);
        PassWelcomeIfAny();
    }

    /// <summary>A later start of a child who has a puppy and has been through the tutorial.</summary>
    /// <param name="preferences">Sets this computer's flags, before the start that the playtest plays.</param>
    public static Playtest InPetRoom(
        Action<ProgressData>? arrange = null, PlaytestOptions? options = null, Action? preferences = null)
    {
        var save = new ProgressData { PetName = "Biscuit", TutorialFinished = true };
        arrange?.Invoke(save);

        var app = new Playtest(options).Launch();
        PlayerPrefsManager.GdprAccepted = true;
        preferences?.Invoke();
        app.Get<SaveStore>().Save(ProgressManager.RecordKey, save, DataJson.Default.ProgressData);
        app.Kill();
        app.Launch().Until(app.Get<ProgressManager>().IsTablet ? SceneNames.PetRoomTablet : SceneNames.PetRoom);
        return app;
    }
}
