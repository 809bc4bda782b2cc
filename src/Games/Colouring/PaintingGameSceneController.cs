using Plumfeld.Analytics.Events;
using Plumfeld.Core.Content;
using Plumfeld.Core.Effects;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data;
using Plumfeld.Data.Painting;
using Plumfeld.Data.Settings;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Scenes;
using Plumfeld.Games.Shared;

namespace Plumfeld.Games.Colouring;

/// <summary>
/// Plays one picture: loads it in colour and in grey, shows how to rub, and once almost all of the grey is gone
/// pays the reward, or in the first-run tutorial hands back to the tutorial.
/// </summary>
/// <remarks>Its flows run on the scene's lifetime, so that none of them acts on the scene once it has gone.</remarks>
public sealed class PaintingGameSceneController(
    Stage stage,
    Scene scene,
    PaintingGameProgressManager paintingGameProgressManager,
    PaintingGameSceneView gameSceneView,
    ProgressManager progressManager,
    PaintingLevelsListData paintingLevelsListData,
    BalanceData balanceData,
    TapHandler tapHandler,
    IGlobalTutorial globalTutorialController,
    SignalBus signalBus,
    PopupManager popupManager,
    AnalyticsManager analyticsManager,
    TutorialInfoPopupController infoPopupController) : IInitializable, IDisposable
{
    public const float TABLET_PROGRESS_THRESHOLD = 0.96f;
    public const float PHONE_PROGRESS_THRESHOLD = 0.985f;
    public const string GameName = "Painting";
    public const int TutorialBrushSize = 3;

    /// <summary>The openings' clip ids, each followed by the language code.</summary>
    public static readonly IReadOnlyList<string> OpeningSounds =
        ["o_artist_mode_", "o_finger_wonders_", "o_magic_brush_", "o_magic_paint_", "o_touch_colors_"];

    private readonly IReadOnlyList<string> _openingSounds = OpeningSounds;

    private Sprite? _bgColorSprite;
    private GreyPicture? _bgBwSprite;
    private Task<GreyPicture>? _greyMaking;

    public PaintingLevelData? CurrentLevel { get; set; }

    /// <summary>The picture in grey, once it is made and until the scene has closed.</summary>
    public GreyPicture? GreyPicture => _bgBwSprite;

    private float Threshold => progressManager.IsTablet ? TABLET_PROGRESS_THRESHOLD : PHONE_PROGRESS_THRESHOLD;

    public void Initialize()
    {
        gameSceneView.SceneStartEvent += OnSceneStart;
        gameSceneView.CloseFinishLevelPopupEvent += OnCloseFinishLevelPopup;
        gameSceneView.BackButtonTapEvent += ExitGame;
        popupManager.SplashHideEvent += OnSplashHide;
        gameSceneView.PaintingCursorTutorialHandler.OnFinishPaintingTutorial += OnFinishPaintingTutorial;
        (tapHandler.SpawnMode, tapHandler.IsActive) = (ParticleSpawnMode.Continuous, true);
        if (globalTutorialController.IsTutorialInProgress)
        {
            globalTutorialController.SetCurrentOverlayController(gameSceneView.GetTutorialController());
        }
    }

    /// <summary>The pictures are let go once the scene has closed, so that twenty in a row take no more room than one.</summary>
    public void Dispose()
    {
        // The scene may also go when another takes the place of every scene, as the tutorial's lobby does.
        Detach();
        if (_bgColorSprite is not null)
        {
            stage.Content.Release(_bgColorSprite);
        }

        _bgBwSprite?.Dispose();
        if (_bgBwSprite is null && _greyMaking is { } making)
        {
            // The scene went while its grey copy was being made, so no flow of the scene takes it up. It is let go
            // as soon as it comes; a failure to make it has been told already.
            stage.Run(async () =>
            {
                await ((Task)making).ConfigureAwait(
                    ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
                if (making.IsCompletedSuccessfully)
                {
                    (await making).Dispose();
                }
            });
        }

        (_bgColorSprite, _bgBwSprite, _greyMaking) = (null, null, null);
    }

    /// <summary>True when the picture and its grey copy are ready; otherwise the game has already left.</summary>
    public async Task<bool> PrepareNextLevel()
    {
        var levels = paintingLevelsListData.PaintingLevels;
        CurrentLevel = paintingGameProgressManager.SelectedLevel
            ?? (levels.Count > 0 ? levels[stage.Random.Next(levels.Count)] : null);
        try
        {
            // With no picture at all there is nothing to play, as when it failed to load.
            var level = CurrentLevel ?? throw new InvalidOperationException("There is no picture to colour.");
            var id = progressManager.IsTablet ? level.TabletBackgroundId : level.PhoneBackgroundId;
            _bgColorSprite = await AddressablesManager.GetSpriteHelper(id, ignoreCase: true)
                ?? throw new InvalidOperationException($"The picture {id} is missing.");
            _bgBwSprite = await (_greyMaking = ToGrayscaleTexture(_bgColorSprite));
            return true;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning($"The picture to colour could not be made ready: {exception.Message}");
            ShowLoadingErrorAndReturnToLobby();
            return false;
        }
    }

    /// <summary>
    /// The picture in grey, made on a worker while the loading screen still shows, at the size that the window can
    /// show it.
    /// </summary>
    public Task<GreyPicture> ToGrayscaleTexture(Sprite sprite)
    {
        var size = GreyPicture.SizeFor(stage.Canvas.PixelSize, PaintingGameSceneView.PictureShape);
        return stage.Workers.Run(() => GreyPicture.Of(sprite, size));
    }

    public void LoadLevel()
    {
        gameSceneView.SetBackgrounds(_bgBwSprite!.Sprite, _bgColorSprite!);
        if (paintingGameProgressManager.SelectedLevel is { } level)
        {
            analyticsManager.StartMiniGame(GameName, level.LevelId);
        }
    }

    public void StarLevel()
    {
        LoadAndPlayOpeningSound();
        gameSceneView.PaintingCursorTutorialHandler.StartPaintingTutorial();
    }

    /// <summary>Shows the whole picture and the popup, and pays. Closing the popup ends the level.</summary>
    public void FinishLevel() => scene.Run(async () =>
    {
        var reward = balanceData.PaintingGameReward;
        var showing = gameSceneView.ShowFinishLevelMenu(reward, 1, 1);
        progressManager.AddCoins(reward);
        LoadAndPlayCongratulationSound();
        await showing;
    });

    /// <summary>Leaves the scene. Before the end it stores nothing and pays nothing.</summary>
    public void ExitGame()
    {
        tapHandler.SpawnMode = ParticleSpawnMode.OnRelease;
        Detach();
        _ = stage.Scenes.Unload(SceneNames.PaintingGameScene);
    }

    public void ShowLoadingErrorAndReturnToLobby()
    {
        popupManager.HideSplashLoadingScreen();
        ExitGame();
        infoPopupController.ShowPopup(TutorialInfoType.check_internet_connection);
    }

    public void LoadAndPlayOpeningSound() =>
        PlayPhrase(_openingSounds[stage.Random.Next(_openingSounds.Count)] + progressManager.GetLanguage());

    public void LoadAndPlayCongratulationSound() =>
        PlayPhrase(Congratulations.Id(Congratulations.Choose(stage.Random), progressManager.GetLanguage()));

    /// <summary>Each report of the erase mask. Once the threshold is reached, the later ones are ignored.</summary>
    public void ProgressOnOnProgress(float progress)
    {
        gameSceneView.SetProgress(progress);
        if (progress < Threshold)
        {
            return;
        }

        gameSceneView.SetProgress(1);
        gameSceneView.EraseMask.ProgressChanged -= ProgressOnOnProgress;

        // The bursts that followed the finger would fall over the popup.
        tapHandler.IsActive = false;
        if (globalTutorialController.IsTutorialInProgress)
        {
            paintingGameProgressManager.SaveLevelFinished(CurrentLevel!.LevelId);
            signalBus.Fire<TutorialGameTasksFinishedSignal>();
            return;
        }

        FinishLevel();
    }

    private void OnSceneStart() => scene.Run(async () =>
    {
        if (await PrepareNextLevel())
        {
            LoadLevel();
            popupManager.HideSplashLoadingScreen();
            StarLevel();
        }
    });

    private void OnFinishPaintingTutorial()
    {
        gameSceneView.PaintingCursorTutorialHandler.OnFinishPaintingTutorial -= OnFinishPaintingTutorial;
        gameSceneView.PrepareScratchZone();
        gameSceneView.EraseMask.ProgressChanged += ProgressOnOnProgress;
        gameSceneView.SetProgress(0);
        gameSceneView.SetStartProgress(gameSceneView.GetStartProgress());
        if (globalTutorialController.IsTutorialInProgress)
        {
            gameSceneView.EraseMask.BrushSize = TutorialBrushSize;
            gameSceneView.HideCloseButton();
        }
    }

    private void OnCloseFinishLevelPopup()
    {
        // The level is reported completed before the picture is stored and the scene left, and from here rather
        // than from a flow awaiting the popup's source: such a flow would resume in a later turn, as the scene ends.
        if (paintingGameProgressManager.SelectedLevel is { } level)
        {
            analyticsManager.FinishMiniGame(GameName, level.LevelId);
        }

        paintingGameProgressManager.SaveLevelFinished(CurrentLevel!.LevelId);
        ExitGame();
    }

    private void Detach()
    {
        gameSceneView.SceneStartEvent -= OnSceneStart;
        gameSceneView.CloseFinishLevelPopupEvent -= OnCloseFinishLevelPopup;
        gameSceneView.BackButtonTapEvent -= ExitGame;
        popupManager.SplashHideEvent -= OnSplashHide;
        gameSceneView.PaintingCursorTutorialHandler.OnFinishPaintingTutorial -= OnFinishPaintingTutorial;
    }

    private void OnSplashHide() => popupManager.SplashHideEvent -= OnSplashHide;

    private void PlayPhrase(string clipId) => scene.Run(async () =>
    {
        if (await AddressablesManager.GetResourceHelper<AudioClip>(clipId, ignoreCase: true) is { } clip)
        {
            gameSceneView.PlayPhraseSoundClip(clip);
        }
    });
}
