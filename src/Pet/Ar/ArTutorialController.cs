using System.Globalization;
using Plumfeld.Analytics.Events;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Scenes;
using static Plumfeld.Data.Tutorial.ArTutorialStepsEnum;

namespace Plumfeld.Pet.Ar;

/// <summary>The camera view's own short tutorial, until it has been finished once on this computer.</summary>
/// <remarks>One lives for each visit of the room; its step is not saved, so a visit left halfway starts it again.</remarks>
public sealed class ArTutorialController(
    Stage stage,
    Scene scene,
    AnalyticsManager analyticsManager,
    TutorialInfoPopupController infoPopupController,
    ProgressManager progressManager,
    ARView arView) : IInitializable
{
    /// <summary>The camera view's search button in the room's overlay.</summary>
    public const int SearchTarget = 5;

    private const float HandOverSeconds = 0.5f;

    private SceneTutorialOverlayController? _sceneTutorialOverlayController;

    public ArTutorialStepsEnum CurrentTutorialStepId { get; private set; }

    public bool IsTutorialInProgress { get; private set; }

    public void Initialize() => IsTutorialInProgress = !PlayerPrefsManager.IsArTutorialFinished;

    public void SetCurrentOverlayController(SceneTutorialOverlayController overlay)
    {
        if (!IsTutorialInProgress)
        {
            return;
        }

        _sceneTutorialOverlayController = overlay;
        overlay.Active = true;
        scene.Run(async () =>
        {
            await Wait.Seconds(HandOverSeconds);
            if (IsTutorialInProgress && _sceneTutorialOverlayController == overlay)
            {
                ShowCurrentStep();
            }
        });
    }

    /// <summary>The camera view closes: what its step shows goes with it, and the step shows again on the next visit.</summary>
    public void Withdraw()
    {
        if (_sceneTutorialOverlayController is not { } overlay || !IsTutorialInProgress)
        {
            return;
        }

        _sceneTutorialOverlayController = null;
        overlay.HideTutorialHand();
        overlay.HideHighlightTooltip();
        overlay.SetHighlightTapAction(null);
        overlay.AllowRaycasts();
        scene.Run(async () =>
        {
            await overlay.HideTooltip();
            overlay.Active = _sceneTutorialOverlayController == overlay;
        });
    }

    public void PrepareNextStep()
    {
        CurrentTutorialStepId++;
        ShowCurrentStep();
    }

    public void ShowCurrentStep() => ShowTutorialStep(CurrentTutorialStepId);

    /// <exception cref="ArgumentOutOfRangeException">The step is none of the tutorial's.</exception>
    public void ShowTutorialStep(ArTutorialStepsEnum tutorialStepId)
    {
        if (!Enum.IsDefined(tutorialStepId))
        {
            throw new ArgumentOutOfRangeException(nameof(tutorialStepId), tutorialStepId, null);
        }

        switch (tutorialStepId)
        {
            case TutorialAr_Step1_Use_Camera:
                analyticsManager.TutorialStarted(TutorialPart.AR);
                ShowMessage(tutorialStepId, TutorialInfoType.tutorial_ar_camera);
                break;
            case TutorialAr_Step2_Use_TrackButton:
                ShowTrackButton();
                break;
            case TutorialAr_Step3_Ar_Last_Tip:
                ShowMessage(tutorialStepId, TutorialInfoType.tutorial_ar_keep_playing);
                break;
            default:
                Finish();
                break;
        }
    }

    private void ShowMessage(ArTutorialStepsEnum step, TutorialInfoType kind)
    {
        analyticsManager.TutorialARStepStarted(step);
        infoPopupController.ShowPopup(kind, () => GoOn(step));
    }

    // The search button takes taps only once the camera view's first scan has ended, so the hint waits for that; the
    // child's tap on the light then reaches the button under it, which starts the next scan.
    private void ShowTrackButton()
    {
        const ArTutorialStepsEnum step = TutorialAr_Step2_Use_TrackButton;
        var overlay = _sceneTutorialOverlayController!;
        scene.Run(async () =>
        {
            await Wait.Until(() => !arView.IsSearching || _sceneTutorialOverlayController != overlay);
            if (_sceneTutorialOverlayController != overlay || CurrentTutorialStepId != step || !IsTutorialInProgress)
            {
                return;
            }

            analyticsManager.TutorialARStepStarted(step);

            // The app-wide tutorial, ending as the camera view opens, puts the room's overlay away after its fade.
            overlay.Active = true;
            var hint = stage.Localization.Translate("loc_tutorial_find_muffpup");
            overlay.ShowTooltip(string.Format(CultureInfo.CurrentCulture, hint, progressManager.GetPetName()));
            overlay.SetHighlightTapAction(() =>
            {
                _ = overlay.HideTooltip();
                overlay.HideTutorialHand();
                overlay.HideHighlightTooltip();
                arView.PressSearch();
                GoOn(step);
            });
            var target = overlay.GetTutorialTarget(SearchTarget);
            overlay.ShowHighlightTooltip(HighlightShadePosition.Left, HighlightForm.Circle, target);
            overlay.PlayTutorialHandAnimation(HandTutorialAnimations.PointAnimation, target);
        });
    }

    private void GoOn(ArTutorialStepsEnum step)
    {
        // Leaving the camera view, or the room, meanwhile leaves the step to be shown again.
        if (!IsTutorialInProgress || CurrentTutorialStepId != step || _sceneTutorialOverlayController is null)
        {
            return;
        }

        analyticsManager.TutorialARStepCompleted(step);
        PrepareNextStep();
    }

    private void Finish()
    {
        _sceneTutorialOverlayController?.AllowRaycasts();
        IsTutorialInProgress = false;
        PlayerPrefsManager.IsArTutorialFinished = true;
        analyticsManager.TutorialCompleted(TutorialPart.AR);
    }
}
