using System.Globalization;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Scenes;
using static Plumfeld.Data.Tutorial.TutorialStepsEnum;

namespace Plumfeld.Lobby.Tutorial;

// The steps: what each shows on entry, and what takes the child on.
public sealed partial class GlobalTutorialController
{
    private const float LoadingScreenSeconds = 2;
    private const float MessHandDelaySeconds = 0.5f;

    /// <summary>The oldest mess on the room's floor.</summary>
    private const int MessTarget = 6;

    private SceneTutorialOverlayController Overlay => _sceneTutorialOverlayController
        ?? throw new InvalidOperationException("No scene has handed its overlay to the tutorial yet.");

    /// <exception cref="ArgumentOutOfRangeException">The step is none of the tutorial's.</exception>
    public void ShowTutorialStep(TutorialStepsEnum tutorialStepId)
    {
        if (!Enum.IsDefined(tutorialStepId))
        {
            throw new ArgumentOutOfRangeException(nameof(tutorialStepId), tutorialStepId, null);
        }

        Action entry = tutorialStepId switch
        {
            Tutorial_Step1_Hello => ShowHello,
            Tutorial_Step2_Pet_Me => ShowPetMe,
            Tutorial_Step3_Feed_Me => ShowFeedMe,
            Tutorial_Step4_Cleen_The_Room => ShowCleanTheRoom,
            Tutorial_Step5_Play_The_Toy => ShowPlayTheToy,
            Tutorial_Step5_Not_Enough_Coins => () => ShowMessage(tutorialStepId, TutorialInfoType.tutorial_no_more_coins),
            Tutorial_Step6_Exit_Pet_Game => ShowExitPetGame,
            Tutorial_Step7_Show_Select_Game_Popup => ShowSelectGamePopup,
            Tutorial_Step8_Tutorial_Game_Opened => ShowGameOpened,
            Tutorial_Step9_Game_Task2_Complete => ShowGameTaskComplete,
            Tutorial_Step10_Game_Finished_Reward => ShowGameReward,
            Tutorial_Step11_Game_Finished_Continue => () => ShowMessage(tutorialStepId, TutorialInfoType.tutorial_continue_pet_game),
            Tutorial_Step12_Game_Exit => ShowGameExit,
            Tutorial_Step13_Open_Pet_Game => ShowOpenPetGame,
            Tutorial_Step14_Play_With_Toy => ShowPlayWithToy,
            Tutorial_Step15_Keep_Me_Happy => () => ShowMessage(tutorialStepId, TutorialInfoType.tutorial_keep_me_happy),
            Tutorial_Step16_Lets_Do_Other_Stuff => () => ShowMessage(tutorialStepId, TutorialInfoType.tutorial_lets_play_another_activity),
            TutorialAr_Step17_Ar_Explanation => () => ShowMessage(tutorialStepId, TutorialInfoType.tutorial_ar_info, reports: false),
            TutorialAr_Step18_Keep_Attention => () => ShowMessage(tutorialStepId, TutorialInfoType.tutorial_ar_warning, reports: false),
            TutorialAr_Step19_Open_Ar => ShowOpenAr,
            _ => ShowFinish,
        };

        // A scene without a target that its step needs leaves the step where it stopped; the journal says why.
        stage.Journal.Guard(entry);
    }

    private void ShowHello()
    {
        analyticsManager.TutorialStarted(TutorialPart.Global);
        ReportStarted(Tutorial_Step1_Hello);
        progressManager.AddCoins(balanceData.InitialCoinsCount);
        progressManager.SaveTutorialStep(Tutorial_Step2_Pet_Me);
        var greeting = string.Format(CultureInfo.CurrentCulture, Translate("loc_tutorial_greeting"), progressManager.GetPetName());
        Overlay.ShowTooltip(greeting);
        Overlay.SetBgTapAction(() => Finish(Tutorial_Step1_Hello, afterTooltip: true));
    }

    private void ShowPetMe()
    {
        ReportStarted(Tutorial_Step2_Pet_Me);
        var overlay = Overlay;

        // The strokes reach the puppy through the overlay, and nothing else does.
        overlay.BlockRaycasts();
        overlay.ShowTooltip(Translate("loc_tutorial_pet_me"));
        overlay.PlayTutorialHandAnimation(HandTutorialAnimations.DragAnimation, overlay.GetTutorialTarget(0));
        ListenOnce<TutorialActionScratchEndSignal>(() => Finish(Tutorial_Step2_Pet_Me, afterTooltip: true));
        ListenOnce<TutorialActionScratchStartSignal>(overlay.HideTutorialHand);
    }

    private void ShowFeedMe()
    {
        ReportStarted(Tutorial_Step3_Feed_Me);
        Overlay.ShowTooltip(Translate("loc_tutorial_let_eat"));
        Highlight(HighlightShadePosition.Right, target: 1, HandTutorialAnimations.PointAnimation, () =>
        {
            signalBus.Fire<TutorialActionRequestToFeedSignal>();
            progressManager.SaveTutorialStep(Tutorial_Step5_Play_The_Toy);
        });
        ListenOnce<TutorialActionFeedEndSignal>(() => Finish(Tutorial_Step3_Feed_Me, afterTooltip: true));
        ListenOnce<TutorialActionFeedStartSignal>(HideHandAndHighlight);
    }

    private void ShowCleanTheRoom()
    {
        ReportStarted(Tutorial_Step4_Cleen_The_Room);

        // The messes lie above the overlay, so the child wipes them while the shop and the ways out wait.
        Overlay.BlockRaycasts();
        ListenOnce<TutorialActionAllPoopsClearedEndSignal>(() =>
        {
            Overlay.HideTutorialHand();
            Finish(Tutorial_Step4_Cleen_The_Room, afterTooltip: true);
        });
        signalBus.Fire<TutorialActionCreatePoopsSignal>();
        Overlay.ShowTooltip(Translate("loc_tutorial_time_to_clean"));

        // A child who cannot read sees the hand wipe, from one mess to the next.
        stage.Run(async () =>
        {
            await Wait.Seconds(MessHandDelaySeconds);
            if (IsShowing(Tutorial_Step4_Cleen_The_Room))
            {
                Overlay.PlayTutorialHandAnimation(HandTutorialAnimations.DragAnimation, Overlay.GetTutorialTarget(MessTarget));
            }
        });
    }

    private void ShowPlayTheToy()
    {
        ReportStarted(Tutorial_Step5_Play_The_Toy);
        Overlay.ShowTooltip(Translate("loc_tutorial_let_play"));

        // The toy is not bought: the next step tells the child that the coins are spent.
        Highlight(HighlightShadePosition.Right, target: 2, HandTutorialAnimations.PointAnimation, () =>
        {
            HideHandAndHighlight();
            Finish(Tutorial_Step5_Play_The_Toy, afterTooltip: true);
        });
    }

    private void ShowExitPetGame()
    {
        ReportStarted(Tutorial_Step6_Exit_Pet_Game);
        Highlight(HighlightShadePosition.Left, target: 3, HandTutorialAnimations.PointAnimation, () =>
        {
            HideHandAndHighlight();
            CurrentTutorialStepId = Tutorial_Step7_Show_Select_Game_Popup;
            popupManager.ShowSplashLoadingScreen(callback: null, LoadingScreenSeconds);
            stage.Run(() => stage.Scenes.Load(SceneNames.MainMenu));
            ReportCompleted(Tutorial_Step6_Exit_Pet_Game);
        });
    }

    private void ShowSelectGamePopup()
    {
        ReportStarted(Tutorial_Step7_Show_Select_Game_Popup);
        Overlay.AllowRaycasts();
        ListenOnce<TutorialSelectGamePopupSignal>(OpenColouringPage);
        signalBus.Fire<TutorialShowSelectGamePopupSignal>();
    }

    private void ShowGameOpened()
    {
        ReportStarted(Tutorial_Step8_Tutorial_Game_Opened);
        Overlay.AllowRaycasts();
        ListenOnce<TutorialGameTasksFinishedSignal>(() => Finish(Tutorial_Step8_Tutorial_Game_Opened));
    }

    private void ShowGameTaskComplete()
    {
        ReportStarted(Tutorial_Step9_Game_Task2_Complete);
        Overlay.BlockRaycasts();
        Finish(Tutorial_Step9_Game_Task2_Complete);
    }

    private void ShowGameReward()
    {
        ReportStarted(Tutorial_Step10_Game_Finished_Reward);
        infoPopupController.ShowPopup(TutorialInfoType.tutorial_coins_reward, () =>
        {
            progressManager.AddCoins(balanceData.TutorialPoemFinishedReward);
            progressManager.SaveTutorialStep(Tutorial_Step14_Play_With_Toy);
            Finish(Tutorial_Step10_Game_Finished_Reward);
        });
    }

    private void ShowGameExit()
    {
        ReportStarted(Tutorial_Step12_Game_Exit);
        CurrentTutorialStepId = Tutorial_Step13_Open_Pet_Game;
        stage.Run(async () =>
        {
            await stage.Scenes.Load(SceneNames.MainMenu);
            ReportCompleted(Tutorial_Step12_Game_Exit);
        });
    }

    private void ShowOpenPetGame()
    {
        ReportStarted(Tutorial_Step13_Open_Pet_Game);
        Highlight(HighlightShadePosition.Full, target: 2, HandTutorialAnimations.PointMirrorAnimation, () =>
        {
            HideHandAndHighlight();
            popupManager.ShowSplashLoadingScreen(callback: null, LoadingScreenSeconds);
            CurrentTutorialStepId = Tutorial_Step14_Play_With_Toy;
            stage.Run(async () =>
            {
                await stage.Scenes.Load(progressManager.IsTablet ? SceneNames.PetRoomTablet : SceneNames.PetRoom);
                ReportCompleted(Tutorial_Step13_Open_Pet_Game);
            });
        });
    }

    private void ShowPlayWithToy()
    {
        ReportStarted(Tutorial_Step14_Play_With_Toy);
        Overlay.ShowTooltip(Translate("loc_tutorial_earned_coins"));
        Highlight(HighlightShadePosition.Right, target: 2, HandTutorialAnimations.PointAnimation, () => stage.Run(async () =>
        {
            HideHandAndHighlight();
            await Overlay.HideTooltip();

            // A skip during the fade has already ended the tutorial, and must not buy the toy.
            if (!IsShowing(Tutorial_Step14_Play_With_Toy))
            {
                return;
            }

            ListenOnce<TutorialActionPlayEndSignal>(() => Finish(Tutorial_Step14_Play_With_Toy));
            signalBus.Fire<TutorialActionRequestToPlaySignal>();
            progressManager.SaveTutorialStep(Tutorial_Step20_Finish);
        }));
    }

    // The camera stands beside the shop, so the whole room darkens around it and not one side.
    private void ShowOpenAr() =>
        Highlight(HighlightShadePosition.Full, target: 4, HandTutorialAnimations.PointAnimation, () =>
        {
            HideHandAndHighlight();
            signalBus.Fire<TutorialStartArSignal>();

            // A refused camera ends the tutorial on the way, and there is no step beyond the last.
            if (IsTutorialInProgress)
            {
                PrepareNextStep();
            }
        });

    private void ShowFinish()
    {
        if (_sceneTutorialOverlayController is { } overlay)
        {
            // A tutorial skipped halfway leaves nothing of its step behind.
            overlay.HideTutorialHand();
            overlay.HideHighlightTooltip();
            overlay.AllowRaycasts();
            stage.Run(async () =>
            {
                await overlay.HideTooltip();
                overlay.Active = false;
            });
        }

        IsTutorialInProgress = false;
        progressManager.SaveTutorialFinished();
        analyticsManager.TutorialCompleted(TutorialPart.Global);
    }

    // The handler of the game choice: the chosen picture opens over the lobby, in the child's language.
    private void OpenColouringPage(TutorialSelectGamePopupSignal signal)
    {
        var level = signal.GameIndex switch
        {
            1 => levelsData.GetTutorialLevel("coloring_puppy1"),
            2 => levelsData.GetTutorialLevel("coloring_daddyslullaby2"),
            3 => levelsData.GetTutorialLevel("coloring_happiness3"),
            var index => levelsData.GetTutorialLevel(index),
        };
        poemSceneParameters.SelectedMode = SelectedMode.Printables;
        paintingProgressManager.SetLanguage(MiniGamesLanguage.FromCode(stage.Localization.LanguageCode));
        paintingProgressManager.SetLevel(level);

        // The page takes the loading screen down once its picture is ready, as it does when opened from its cover.
        popupManager.ShowSplashLoadingScreen();
        stage.Run(() => stage.Scenes.Load(SceneNames.PaintingGameScene, LoadSceneMode.Additive));
        ReportCompleted(Tutorial_Step7_Show_Select_Game_Popup);
        CurrentTutorialStepId = Tutorial_Step8_Tutorial_Game_Opened;
    }

    private void ShowMessage(TutorialStepsEnum step, TutorialInfoType kind, bool reports = true)
    {
        if (reports)
        {
            ReportStarted(step);
        }

        infoPopupController.ShowPopup(kind, () => Finish(step, reports: reports));
    }

    // Opens the hole around a target with the hand on it; its one tap runs the action.
    private void Highlight(HighlightShadePosition shade, int target, HandTutorialAnimations hand, Action tapped)
    {
        var overlay = Overlay;
        var node = overlay.GetTutorialTarget(target);
        overlay.SetHighlightTapAction(tapped);
        overlay.ShowHighlightTooltip(shade, HighlightForm.Circle, node);
        overlay.PlayTutorialHandAnimation(hand, node);
    }

    private void HideHandAndHighlight()
    {
        Overlay.HideTutorialHand();
        Overlay.HideHighlightTooltip();
    }

    // Reports the step completed and goes on to the next, after the tooltip has faded if it shows one.
    private void Finish(TutorialStepsEnum step, bool afterTooltip = false, bool reports = true) => stage.Run(async () =>
    {
        if (afterTooltip)
        {
            await Overlay.HideTooltip();
        }

        // A skip during the fade has already ended the tutorial.
        if (!IsShowing(step))
        {
            return;
        }

        if (reports)
        {
            ReportCompleted(step);
        }

        PrepareNextStep();
    });

    private void ReportStarted(TutorialStepsEnum step) => analyticsManager.TutorialGlobalStepStarted(step);

    private void ReportCompleted(TutorialStepsEnum step) => analyticsManager.TutorialGlobalStepCompleted(step);

    private string Translate(string key) => stage.Localization.Translate(key);
}
