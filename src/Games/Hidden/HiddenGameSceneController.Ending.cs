using Plumfeld.Core.Popups.Info;
using Plumfeld.Data;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Flow;

namespace Plumfeld.Games.Hidden;

// The end of a level: found in full, skipped, or left by Back. Whichever comes first pays, and only once.
public sealed partial class HiddenGameSceneController
{
    public void CheckLevelFinished()
    {
        if (IsTutorialLevel && tasksPanelController.GetCompletedTasksCount() == TutorialFinds)
        {
            signalBus.Fire<TutorialGameTasksFinishedSignal>();
            gameSceneView.DisableAutoClearHint();
            gameSceneView.DisableHints();
        }
        else if (tasksPanelController.IsAllTasksCompleted())
        {
            LevelFinished(false);
        }
    }

    /// <summary>Pays for the finds and shows the popup, once a level, however the end came.</summary>
    public void LevelFinished(bool onBackPressed)
    {
        if (_isLevelEnding || _levelData is null)
        {
            return;
        }

        _isLevelEnding = true;
        scene.Run(async () =>
        {
            gameSceneView.DisableHints();
            if (!onBackPressed)
            {
                if (progressManager.CurrentGameData is { } game)
                {
                    analyticsManager.FinishMiniGame(game.CategoryId, game.GameId);
                }

                // A level that the level editor chose is no step of the chain.
                if (!_isForcedLevel)
                {
                    hiddenProgressManager.SetTaskFinished(_taskIndex);
                }

                gameSceneView.DisableBackButton();
                await Wait.Seconds(FinishPauseSeconds);
            }

            PrepareNextLevelBg();
            HoldSoundsOfNextLevel();
            var coins = tasksPanelController.GetCompletedTasksCount();
            _onBackPressed = onBackPressed;
            PlayFanfareSound();
            progressManager.AddCoins(coins);
            gameSceneView.ShowFinishLevelMenu(coins, coins, tasksPanelController.GetTotalTasksCount());
            hiddenProgressManager.SaveProgress();
            PlayFinishPhrase();
        });
    }

    public void OnBackTap()
    {
        if (IsTutorialLevel || _isLevelLoading)
        {
            return;
        }

        LevelFinished(true);
    }

    /// <summary>The debug panel's way through a level: as if every thing had been found.</summary>
    public void SkipLevel()
    {
        tasksPanelController.RemoveAllTasks();
        CheckLevelFinished();
    }

    public void ActivateAutoClearHint()
    {
        gameSceneView.ShowHint(true);
        gameSceneView.ActivateAutoClearHint();
    }

    public void ShowLoadingErrorAndReturnToLobby()
    {
        popupManager.HideSplashLoadingScreen();
        LeaveScene();
        infoPopupController.ShowPopup(TutorialInfoType.check_internet_connection);
    }

    private void GameSceneViewOnCloseFinishLevelPopupEvent()
    {
        if (levelsData.SelectedLevel is not null || _onBackPressed)
        {
            LeaveScene();
        }
        else
        {
            scene.Run(LoadLevel);
        }
    }

    private void LeaveScene()
    {
        Unsubscribe();
        RemoveDebugOption();
        _ = stage.Scenes.Unload(SceneNames.HiddenGame);
    }
}
