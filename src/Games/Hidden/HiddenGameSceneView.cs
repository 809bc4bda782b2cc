using Plumfeld.Core.Effects;
using Plumfeld.Core.Tutorial;
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;
using Plumfeld.Games.Shared;

namespace Plumfeld.Games.Hidden;

/// <summary>
/// A busy picture that fills the window, with things lying in it, the wooden banner of what to find at the top, and
/// Back at the top left. It tells the controller of taps and of its own start, and shows what it is told.
/// </summary>
public sealed partial class HiddenGameSceneView : Node
{
    public const int TasksTarget = 0;

    private readonly BackButton _backButton = new();
    private readonly Image _backdrop =
        new Image { Name = "Backdrop", Fit = ImageFit.Cover, IgnoresTaps = true, Active = false }.Fill();

    private readonly SoftBackdrop _softBackdrop = new();

    private readonly Node _field = new() { Name = "Field", IgnoresTaps = false };
    private readonly Image _imageLevelBg = new Image { Name = "Background", Fit = ImageFit.Stretch }.Fill();
    private readonly Node _fieldContent = new Node { Name = "Things" }.Fill();
    private readonly Node _effectsRectTransform = new Node { Name = "Effects", IgnoresTaps = true }.Fill();
    private readonly TasksPanelController _tasksPanelController;
    private readonly TutorialCursorController _tutorialCursor = new();
    private readonly SceneTutorialOverlayController _sceneTutorialOverlayController = new();
    private readonly AudioSource _audioSource;
    private readonly AudioSource _audioSourcePhrases;
    private readonly AudioSource _audioSourceOthers;
    private readonly List<HiddenObjectGameFieldView> _fieldObjects = [];
    private Vector2 _fieldSize = HiddenField.PhoneSize;

    public HiddenGameSceneView(TasksPanelController tasksPanelController)
    {
        _tasksPanelController = tasksPanelController;
        (_audioSource, _audioSourcePhrases, _audioSourceOthers) =
            (new AudioSource(Stage.Mixer), new AudioSource(Stage.Mixer), new AudioSource(Stage.Mixer));
        this.Named("Hidden").Fill().With(
            _backdrop,
            _field.With(_imageLevelBg, _fieldContent, _effectsRectTransform),
            _tasksPanelController.At(Anchor.Top, 0, -Theme.Margin / 2).Pivoted(new Vector2(0.5f, 1)),
            _backButton.At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
            _tutorialCursor,
            LevelFinishedPopup,
            _sceneTutorialOverlayController);
        _backButton.Tapped = OnBackTapEvent;
        _tasksPanelController.Active = false;
    }

    public event Action<HiddenObjectGameFieldView>? ObjectTapEvent;

    public event Action? BackTapEvent;

    public event Action? SceneStartEvent;

    public event Action? CloseFinishLevelPopupEvent;

    public LevelFinishedPopupView LevelFinishedPopup { get; } = new();

    public BackButton BackButton => _backButton;

    public TasksPanelController TasksPanel => _tasksPanelController;

    public Node Field => _field;

    public Sprite? Background => _imageLevelBg.Sprite;

    public IReadOnlyList<HiddenObjectGameFieldView> FieldObjects => _fieldObjects;

    public AudioSource Names => _audioSource;

    public AudioSource Phrases => _audioSourcePhrases;

    public AudioSource Others => _audioSourceOthers;

    public SceneTutorialOverlayController GetTutorialController() => _sceneTutorialOverlayController;

    /// <summary>Sizes the field for the level's screen mode; it is scaled with its picture to cover the window.</summary>
    public void SetFieldMode(ScreenMode mode)
    {
        _fieldSize = HiddenField.SizeOf(mode);
        InvalidateLayout();
    }

    public void SetBgSprite(Sprite? bg)
    {
        (_imageLevelBg.Sprite, _imageLevelBg.Upcoming) = (bg, null);
        InvalidateLayout();
    }

    /// <summary>The next level's picture, painted at the field's size while the popup shows.</summary>
    public void SetUpcomingBgSprite(Sprite? bg) => _imageLevelBg.Upcoming = bg;

    /// <summary>The picture, softened, that fills the margins where the field does not cover the window.</summary>
    public Image Backdrop => _backdrop;

    public void CreateHiddenObject(SpriteAtlas? currentSpriteAtlas, HiddenObjectData currentPresetObject)
    {
        var view = new HiddenObjectGameFieldView();
        _fieldContent.Add(view);
        view.Init(currentSpriteAtlas, currentPresetObject);
        view.HiddenObjectTapEvent += OnObjectTapEvent;
        _fieldObjects.Add(view);
    }

    public void ClearField()
    {
        _fieldObjects.Clear();
        foreach (var view in _fieldContent.Children.OfType<HiddenObjectGameFieldView>().ToList())
        {
            view.HiddenObjectTapEvent -= OnObjectTapEvent;
            view.Destroy();
        }
    }

    public void ShowFinishLevelMenu(int reward, int answersCorrect, int answersTotal)
    {
        _tasksPanelController.Active = false;
        StopHintCountdown();
        HintObject?.HideHint();
        _ = LevelFinishedPopup.ShowFinishLevelMenuPopup(reward, answersCorrect, answersTotal, null);
    }

    /// <summary>Confetti where a thing was found, in the field's layer.</summary>
    public void PlayConfettiEffect(Node targetRectTransform)
    {
        var confetti = new ExplosionEffect(Bursts.Confetti) { Active = false };
        _effectsRectTransform.Add(confetti);
        confetti.WorldPosition = targetRectTransform.WorldBounds.Centre;
        confetti.Active = true;
        confetti.Run(async () =>
        {
            await Wait.Seconds(TasksPanelController.ConfettiSeconds);
            confetti.Destroy();
        });
    }

    public void DisableBackButton() => _backButton.Interactable = false;

    public void EnableBackButton() => _backButton.Interactable = true;

    protected override void Arrange(float widthOnOffer)
    {
        // Covers the window, as the picture's drawing counts on, unless that would put some of the area where things
        // lie off the window or under the banner: then it shrinks until the area shows whole, on its dimmed copy.
        var scale = HiddenField.ScaleIn(Size, _fieldSize);
        _field.Sized(_fieldSize.X, _fieldSize.Y);
        _field.Scale = new Vector2(scale);
        _backdrop.Active = scale < HiddenField.CoverScale(Size, _fieldSize);
        _backdrop.Sprite = _backdrop.Active ? _softBackdrop.Of(_imageLevelBg.Sprite) : null;
        base.Arrange(widthOnOffer);
    }

    protected override void OnEnabled() => WhileActive.EveryFrame(RestartHintOnNewTouch);

    protected override void OnStart()
    {
        LevelFinishedPopup.ClosePopupEvent += RaiseCloseFinishLevelPopup;
        OnSceneStartEvent();
    }

    protected override void OnDestroyed()
    {
        LevelFinishedPopup.ClosePopupEvent -= RaiseCloseFinishLevelPopup;
        _audioSource.Stop();
        _audioSourcePhrases.Stop();
        _audioSourceOthers.Stop();
    }

    private void OnObjectTapEvent(HiddenObjectGameFieldView view) => ObjectTapEvent?.Invoke(view);

    private void OnBackTapEvent() => BackTapEvent?.Invoke();

    private void OnSceneStartEvent() => SceneStartEvent?.Invoke();

    private void RaiseCloseFinishLevelPopup() => CloseFinishLevelPopupEvent?.Invoke();
}
