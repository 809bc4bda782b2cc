using Plumfeld.Analytics.Events;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Painting;
using Plumfeld.Data.Settings;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Scenes;
using Plumfeld.Games.Colouring;

namespace Plumfeld.Lobby.Tutorial;

/// <summary>The guided first run: leads the child through the pet room, the lobby and one colouring page.</summary>
/// <remarks>
/// It owns the step and the rules of each step; the scenes own their screens. A scene hands over its overlay when it
/// starts, and the current step shows on it. The step is saved at four moments, and a restart resumes at the last.
/// </remarks>
public sealed partial class GlobalTutorialController(
    Stage stage,
    ProgressManager progressManager,
    TutorialInfoPopupController infoPopupController,
    SignalBus signalBus,
    PopupManager popupManager,
    PoemSceneParametersScriptableObject poemSceneParameters,
    AnalyticsManager analyticsManager,
    BalanceData balanceData,
    PaintingLevelsListData levelsData,
    PaintingGameProgressManager paintingProgressManager,
    DebugOptions debugOptions) : IGlobalTutorial, IInitializable
{
    private const float HandOverSeconds = 0.5f;

    // What the signal handlers of the showing step would undo, by the signal they wait for.
    private readonly Dictionary<Type, Action> _listeners = [];

    private SceneTutorialOverlayController? _sceneTutorialOverlayController;

    public bool IsTutorialInProgress { get; private set; }

    public TutorialStepsEnum CurrentTutorialStepId { get; private set; }

    public void Initialize()
    {
        progressManager.InitializeFinishedEvent += OnProgressInitialized;
        if (progressManager.IsInitialized)
        {
            OnProgressInitialized();
        }

        debugOptions.Add("Skip Tutorial", TerminateTutorial);
    }

    public void SetCurrentOverlayController(SceneTutorialOverlayController overlay)
    {
        if (!IsTutorialInProgress)
        {
            return;
        }

        // Until its step shows, the scene keeps still: a stray tap must not lead somewhere the tutorial cannot go on.
        _sceneTutorialOverlayController = overlay;
        overlay.Active = true;
        overlay.BlockRaycasts();
        stage.Run(async () =>
        {
            await Wait.Seconds(HandOverSeconds);

            // The scene may have gone, or handed over to the next one, while it waited.
            if (IsTutorialInProgress && _sceneTutorialOverlayController == overlay)
            {
                ShowCurrentStep();
            }
        });
    }

    public bool CheckSkipPointerOverUi() => IsShowing(TutorialStepsEnum.Tutorial_Step2_Pet_Me);

    public void TerminateTutorial()
    {
        StopListeningToAll();
        CurrentTutorialStepId = TutorialStepsEnum.Tutorial_Step20_Finish;
        ShowCurrentStep();
    }

    public void ShowCurrentStep() => ShowTutorialStep(CurrentTutorialStepId);

    /// <summary>Whether the step is still the one showing: a skip, or a step gone on, ends what it left waiting.</summary>
    private bool IsShowing(TutorialStepsEnum step) => IsTutorialInProgress && CurrentTutorialStepId == step;

    private void OnProgressInitialized()
    {
        progressManager.InitializeFinishedEvent -= OnProgressInitialized;
        if (progressManager.IsTutorialFinished)
        {
            return;
        }

        IsTutorialInProgress = true;
        CurrentTutorialStepId = progressManager.GetCurrentTutorialStep();
        poemSceneParameters.SelectedMode = SelectedMode.Printables;
    }

    private void PrepareNextStep()
    {
        CurrentTutorialStepId++;
        ShowCurrentStep();
    }

    // Every handler hears its signal once; showing a step again replaces the handler it left waiting.
    private void ListenOnce<TSignal>(Action<TSignal> handler)
    {
        StopListening<TSignal>();
        void OnSignal(TSignal signal)
        {
            StopListening<TSignal>();
            handler(signal);
        }

        signalBus.Subscribe<TSignal>(OnSignal);
        _listeners[typeof(TSignal)] = () => signalBus.Unsubscribe<TSignal>(OnSignal);
    }

    private void ListenOnce<TSignal>(Action handler) => ListenOnce<TSignal>(_ => handler());

    private void StopListening<TSignal>()
    {
        if (_listeners.Remove(typeof(TSignal), out var unsubscribe))
        {
            unsubscribe();
        }
    }

    private void StopListeningToAll()
    {
        foreach (var unsubscribe in _listeners.Values)
        {
            unsubscribe();
        }

        _listeners.Clear();
    }
}
