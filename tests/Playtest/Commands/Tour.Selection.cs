/*
 * Takes an app from the choice of a puppy through its skin and name to the first room. It neither
 * starts nor disposes the app: FirstRun owns it and calls Selection straight after Welcome, on the
 * same run.
 */
using Plumfeld.Data;

namespace Plumfeld.Playtesting.Commands;

// Choosing, dressing and naming the puppy.
public sealed partial class Tour
{
    private void Selection(Playtest app)
    {
        app.Until(SceneNames.SelectDog);
        app.Wait(3.1f);
        Shot(app, "selection");

        app.Tap("Puppy1");
        Strip(app, "selection-chosen", seconds: 1.6f);
        app.Wait(0.5f);
        Shot(app, "selection-chosen");

        app.Tap("Take");
        Strip(app, "selection-taken", seconds: 0.8f);
        Shot(app, "selection-skins");

        app.Tap("Skin2");
        Strip(app, "selection-dressing", seconds: 0.8f);
        app.Wait(1);
        Shot(app, "selection-dressed");

        app.Tap("Take");
        app.Wait(1.2f);
        Shot(app, "selection-name");

        app.Tap("ConfirmName");
        // Waits for the loading to end, however long it takes, before the room is given its second
        // to settle.
        app.Until(() => !app.IsLoading, "the room");
        app.Wait(1);
        Shot(app, "first-room");
    }
}
