/*
 * Photographs the tutorial in two ways. TutorialSteps plays the real first run and takes a picture
 * whenever the app reports a step. Tutorial instead adds an overlay of its own to the garden and
 * drives it directly through its tooltip, highlights and hand, so each look can be seen without
 * playing up to it.
 */
using Plumfeld.Core.Tutorial;
using Plumfeld.Data.Tutorial;

namespace Plumfeld.Playtesting.Commands;

// The tutorial's overlay in each of its looks, over the garden.
public sealed partial class Tour
{
    /// <summary>Each step of the first run's tutorial, as the child sees it just before doing what it asks.</summary>
    private void TutorialSteps()
    {
        using var app = Playtest.InTutorial(TutorialStepsEnum.Tutorial_Step1_Hello, options: _options);
        // Subscribed before the tutorial is followed, since the pictures are taken from inside
        // that call; the step's number goes into the name.
        app.TutorialStepShown += step => Shot(app, $"tutorial-step{(int)step}");
        app.FollowTutorialToTheEnd();
        app.Until("CameraPermissionPopup");
        app.Wait(0.8f);
        Shot(app, "camera-not-supported");
    }

    private void Tutorial()
    {
        using var app = Playtest.InGarden(_options);
        // Chooses a puppy and goes on to the skins, so that the card found below is on the screen.
        foreach (var control in (string[])["Puppy0", "Take", "Skin0"])
        {
            app.Tap(control);
            app.Wait(1);
        }

        var (take, card, puppy) = (app.Find("Take")!, app.Find("Skin1")!, app.Find("Puppy0")!);
        // Hides the garden's own message, leaving the overlay's tooltip as the one on show.
        app.Find("Message")!.Active = false;
        var overlay = new SceneTutorialOverlayController { Active = true };
        app.Stage.Scenes.Loaded[^1].Root.Add(overlay);
        overlay.ShowTooltip(app.Stage.Localization.Translate("loc_tutorial_take_care_friend"));
        overlay.PlayTutorialHandAnimation(HandTutorialAnimations.DragAnimation, puppy);
        Strip(app, "tutorial-rub", seconds: 1.2f);
        Shot(app, "tutorial-rub");

        // Each row pairs a shaded side with a highlight form, a hand and the control that both
        // point at; the shade also names the pictures, as in tutorial-Full.
        foreach (var (shade, form, hand, target) in new[]
        {
            (HighlightShadePosition.Right, HighlightForm.Rectangle, HandTutorialAnimations.PointMirrorAnimation, card),
            (HighlightShadePosition.Left, HighlightForm.Rectangle, HandTutorialAnimations.PointAnimation, take),
            (HighlightShadePosition.Full, HighlightForm.Circle, HandTutorialAnimations.PointAnimation, card),
        })
        {
            overlay.ShowHighlightTooltip(shade, form, target);
            overlay.PlayTutorialHandAnimation(hand, target);
            Strip(app, $"tutorial-{shade}", seconds: 0.8f);
            Shot(app, $"tutorial-{shade}");
        }

        overlay.HideHighlightTooltip();
        overlay.HideTutorialHand();
        // Filmed straight after both hide calls, to catch the overlay on its way out.
        Strip(app, "tutorial-hiding", seconds: 0.5f);
    }
}
