using Plumfeld.Analytics.Events;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data.Hidden;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Games.Hidden;

/// <summary>
/// Plays a chain's steps one after another: the child finds the things that the banner asks for, in any order, each
/// find named aloud; a level whose tasks are all found pays a coin a task and opens the next step. Back pays for the
/// finds so far and leaves.
/// </summary>
/// <remarks>Its flows run on the scene's lifetime, so that none of them acts on the scene once it has gone.</remarks>
public sealed partial class HiddenGameSceneController(
    Stage stage,
    Scene scene,
    TasksPanelController tasksPanelController,
    HiddenGameSceneView gameSceneView,
    HiddenProgressManager hiddenProgressManager,
    IGlobalTutorial globalTutorialController,
    ProgressManager progressManager,
    PopupManager popupManager,
    HiddenLevelsData levelsData,
    TutorialInfoPopupController infoPopupController,
    SignalBus signalBus,
    AnalyticsManager analyticsManager,
    DebugOptions debugOptions) : IInitializable, IDisposable
{
    public const string SkipOptionName = "Skip Seek Level";

    /// <summary>The pause between the last find and the fanfare, for the last thing to crumble.</summary>
    public const float FinishPauseSeconds = 1.5f;

    /// <summary>Finds in the tutorial's level, after which the tutorial takes over.</summary>
    public const int TutorialFinds = 2;

    private List<HiddenObjectData> _currentPresetObjects = [];
    private List<string> _currentTaskList = [];
    private SpriteAtlas? _currentSpriteAtlas;
    private LevelData? _levelData;
    private bool _isLevelLoading;
    private int _taskIndex;
    private bool _onBackPressed;
    private bool _isLevelEnding;
    private bool _isAutoClearSubscribed;
    private bool _isForcedLevel;
    private DebugOption? _optionDefinition;
    private (int Welcome, int Congratulation) _phrases = (1, 1);
    private (int Welcome, int Congratulation)? _nextPhrases;

    public bool IsTutorialLevel { get; set; }

    /// <summary>True until the loading screen has told that its fill has ended.</summary>
    public bool SplashEnabled { get; set; } = true;

    public bool IsLoading => _isLevelLoading;

    /// <summary>The level in play, or the one just finished.</summary>
    public LevelData? LevelData => _levelData;

    /// <summary>The unwrapped index of the chain's step in play.</summary>
    public int TaskIndex => _taskIndex;

    public void Initialize()
    {
        Subscribe();
        if (globalTutorialController.IsTutorialInProgress)
        {
            var overlay = gameSceneView.GetTutorialController();
            overlay.AddSceneTarget(HiddenGameSceneView.TasksTarget, tasksPanelController);
            globalTutorialController.SetCurrentOverlayController(overlay);
        }

        _optionDefinition = debugOptions.Add(SkipOptionName, SkipLevel);
    }

    /// <summary>Nothing of the game outlives its scene: not its handlers, nor its signal, nor its debug action.</summary>
    public void Dispose()
    {
        Unsubscribe();
        UnsubscribeAutoClear();
        RemoveDebugOption();
    }

    public void Subscribe()
    {
        gameSceneView.BackTapEvent += OnBackTap;
        gameSceneView.SceneStartEvent += GameSceneViewOnSceneStartEvent;
        gameSceneView.ObjectTapEvent += OnObjectTap;
        gameSceneView.CloseFinishLevelPopupEvent += GameSceneViewOnCloseFinishLevelPopupEvent;
        popupManager.SplashHideEvent += PopupManagerOnSplashHideEvent;
    }

    public void Unsubscribe()
    {
        gameSceneView.BackTapEvent -= OnBackTap;
        gameSceneView.SceneStartEvent -= GameSceneViewOnSceneStartEvent;
        gameSceneView.ObjectTapEvent -= OnObjectTap;
        gameSceneView.CloseFinishLevelPopupEvent -= GameSceneViewOnCloseFinishLevelPopupEvent;
        popupManager.SplashHideEvent -= PopupManagerOnSplashHideEvent;
    }

    public void OnObjectTap(HiddenObjectGameFieldView hiddenObjectView)
    {
        var thing = hiddenObjectView.HiddenObjectData;
        if (!tasksPanelController.HasTask(thing))
        {
            PlayWrongTapSound();
            gameSceneView.ShowHint(true);
            return;
        }

        // In the tutorial only the first task's thing answers, so the hand's hint is the only way on.
        if (IsTutorialLevel && tasksPanelController.GetFirstTask() != thing.PreviewSpriteId)
        {
            return;
        }

        tasksPanelController.RemoveTask(thing);
        PlayObjectTapSound(hiddenObjectView);
        gameSceneView.SetHintObject(tasksPanelController.GetFirstTask());
        gameSceneView.ShowHint(IsTutorialLevel);
        if (IsTutorialLevel)
        {
            gameSceneView.ActivateAutoClearHint();
        }

        hiddenObjectView.HideFieldObject();
        PlayCorrectTapSound();
        gameSceneView.PlayConfettiEffect(hiddenObjectView);
        CheckLevelFinished();
    }

    private void GameSceneViewOnSceneStartEvent() => scene.Run(async () =>
    {
        await LoadLevel();
        popupManager.HideSplashLoadingScreen();
    });

    private void PopupManagerOnSplashHideEvent()
    {
        popupManager.SplashHideEvent -= PopupManagerOnSplashHideEvent;
        SplashEnabled = false;
        PlayIntroPhrase();
    }

    private void RemoveDebugOption()
    {
        if (_optionDefinition is { } option)
        {
            debugOptions.Remove(option);
            _optionDefinition = null;
        }
    }

    private void UnsubscribeAutoClear()
    {
        if (_isAutoClearSubscribed)
        {
            signalBus.Unsubscribe<TutorialActivateAutoClearSignal>(ActivateAutoClearHint);
            _isAutoClearSubscribed = false;
        }
    }
}
