/*
 * Sets the order of the whole tour and holds the stops that have no file of their own. VisitAll
 * calls the stops one after another, and those here each start and dispose their own app. Welcome
 * and Selection are not in its list, because they need an app in mid-run and are reached through
 * FirstRun.
 */
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;

namespace Plumfeld.Playtesting.Commands;

// Every screen of the app has its stop here.
public sealed partial class Tour
{
    private void VisitAll()
    {
        FirstRun();
        WelcomeWithEmail();
        Room();
        Voice();
        Lobby();
        Messes();
        CameraView();
        Messages();
        CoinsShop();
        Overlays();
        Tutorial();
        TutorialSteps();
        Widgets();
        Settings();
        Puppy();
        Reader();
        Colouring();
        LetterRows();
        Tracing();
        WordGames();
        Hidden();
    }

    private void FirstRun()
    {
        using var app = Playtest.FreshInstall(_options);
        Strip(app, "consent", seconds: 1);
        app.Wait(2.5f);
        Shot(app, "consent");

        app.Tap("Continue");
        Strip(app, "splash", seconds: 0.9f);
        Shot(app, "splash");

        // Welcome has to finish first, as it ends by waiting for its result to close, which leaves
        // the choice of puppy open to Selection.
        Welcome(app);
        Selection(app);
    }

    private void Messages()
    {
        using var app = Playtest.InPetRoom(options: _options);
        // Goes by the enum's values, so a new kind of message gets its picture without a change
        // here.
        foreach (var kind in Enum.GetValues<TutorialInfoType>())
        {
            app.Get<TutorialInfoPopupController>().ShowPopup(kind);
            app.Until(InfoPopupView.Address);
            // The opening is filmed for one kind only; the others get just their still picture.
            if (kind == TutorialInfoType.tutorial_coins_reward)
            {
                Strip(app, "info-opening", seconds: 0.5f);
            }

            app.Wait(1);
            Shot(app, $"info-{kind}");
            app.Tap("Ok");
            // Gives the closed popup time to go before the next kind is shown in the same app.
            app.Wait(1);
        }
    }

    private void Overlays()
    {
        // The with expression makes a copy, so the debug panel is on for this stop alone.
        using var app = Playtest.InPetRoom(options: _options with { DebugPanel = true });
        var popups = app.Get<PopupManager>();
        popups.Effects.PlayReaction();
        app.Wait(0.5f);
        Shot(app, "reaction");
        app.Wait(2);

        popups.ShowShopLoader();
        Shot(app, "shop-loader");
        popups.HideShopLoader();

        app.Tap("Debug");
        app.Wait(1);
        Shot(app, "debug-panel");
        app.Tap("CloseDebugPanel");
        app.Wait(1);

        // Kept for the end, since this loader is not hidden again before the app is disposed.
        popups.ShowSceneLoader();
        Shot(app, "scene-loader");
    }

    private void Widgets()
    {
        using var app = Playtest.InPetRoom(options: _options);
        app.Stage.Canvas.Add(new WidgetGallery());
        app.Wait(1);
        Shot(app, "widgets");

        app.Tap("Name");
        app.Type("Mia");
        app.Tap("Switch");
        app.Tap("GamesTab");
        app.Tap("Language");
        app.Wait(1);
        Shot(app, "widgets-in-use");
    }
}
