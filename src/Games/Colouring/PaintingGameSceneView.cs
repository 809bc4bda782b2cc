/*
 * Shows the colouring scene: the colour picture lies beneath an erase mask that carries the grey
 * copy, so rubbing the mask brings out the colour. It decides nothing about the game, but raises
 * events for the scene's start, the back button and the popup's closing, which the controller
 * answers. The hand, the overlay borders and the controller all work on the one mask. The
 * controller calls SetBackgrounds first, PrepareScratchZone once the hand has finished,
 * SetProgress as the child rubs, and ShowFinishLevelMenu at the end.
 */
using Plumfeld.Core.Tutorial;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Erasing;
using Plumfeld.Engine.Nodes;
using Plumfeld.Games.Shared;
using SkiaSharp;

namespace Plumfeld.Games.Colouring;

/// <summary>
/// An artist's corner: the picture on the wall in a wooden frame, grey until it is rubbed, with paint pots and
/// brushes beside it, the back button at the top left and the paint drops that fill as the colour comes back.
/// </summary>
public sealed partial class PaintingGameSceneView : Node
{
    public const string Studio = "backdrop-studio";
    public const string PaintPots = "studio-paint-pots";
    public const string Brushes = "studio-brushes";
    public const string WallDrawings = "studio-wall-drawings";
    public const string WallShelf = "studio-wall-shelf";

    public const int PictureTarget = 0;

    /// <summary>Cells of the erase mask across and down: the picture's own shape, 4:3.</summary>
    public static readonly SKSizeI MaskResolution = new(512, 384);

    private readonly Image _colorBackground = new() { Name = "ColourPicture", Fit = ImageFit.Stretch };
    private readonly EraseMask _bwBackground = new(MaskResolution) { Name = "GreyPicture" };
    private readonly Node _picture = new() { Name = "Picture" };
    private readonly PictureFrame _frame = new() { Name = "Frame" };
    private readonly Image _paintPots = new(PaintPots) { Name = "PaintPots", IgnoresTaps = true };
    private readonly Image _brushes = new(Brushes) { Name = "Brushes", IgnoresTaps = true };
    private readonly Image _wallDrawings = new(WallDrawings) { Name = "WallDrawings", IgnoresTaps = true };
    private readonly Image _wallShelf = new(WallShelf) { Name = "WallShelf", IgnoresTaps = true };
    /// <summary>
    /// Hidden, like the back button, until PrepareScratchZone, so neither shows while the hand
    /// demonstrates.
    /// </summary>
    private readonly PaintDropsBar _progressSlider = new() { Active = false };
    private readonly BackButton _backButton = new() { Active = false };
    private readonly PaintingCursorTutorialHandler _paintingTapHandler;
    private readonly OverlayBorders _overlayBorders;
    private readonly SceneTutorialOverlayController _sceneTutorialOverlayController = new();
    private readonly AudioSource _audioSourcePhrases;
    private readonly AudioSource _audioSourceOthers;

    public PaintingGameSceneView()
    {
        _paintingTapHandler = new PaintingCursorTutorialHandler(_bwBackground);
        _overlayBorders = new OverlayBorders(_bwBackground, Theme.Paper.Face);
        (_audioSourcePhrases, _audioSourceOthers) = (new AudioSource(Stage.Mixer), new AudioSource(Stage.Mixer));

        // The mask follows the colour picture in order to cover it, and the hand follows both.
        this.Named("Colouring").Fill().With(
            new Backdrop(Studio),
            _wallDrawings,
            _wallShelf,
            _frame,
            _picture.With(_colorBackground.Fill(), Placement.Fill(_bwBackground), _paintingTapHandler),
            _paintPots,
            _brushes,
            _backButton.At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
            _progressSlider,
            _overlayBorders,
            LevelFinishedPopup,
            _sceneTutorialOverlayController);
        // The method reads the event at each tap, so a handler attached after construction is
        // still called.
        _backButton.Tapped = OnBackButtonTapEvent;

        // Whatever step of the tutorial shows over this scene points at the picture.
        _sceneTutorialOverlayController.AddSceneTarget(PictureTarget, _picture);
        // Arrange divides by the widths and heights of these props to find their scales, so each
        // takes its picture's size here.
        foreach (var prop in (Image[])[_paintPots, _brushes, _wallDrawings, _wallShelf])
        {
            prop.SetNativeSize();
        }
    }

    /// <summary>
    /// Raised from OnStart, so a handler must be attached before then to hear it.
    /// </summary>
    public event Action? SceneStartEvent;

    public event Action? BackButtonTapEvent;

    public event Action? CloseFinishLevelPopupEvent;

    public PaintingCursorTutorialHandler PaintingCursorTutorialHandler => _paintingTapHandler;

    public EraseMask EraseMask => _bwBackground;

    public OverlayBorders OverlayBorders => _overlayBorders;

    public LevelFinishedPopupView LevelFinishedPopup { get; } = new();

    public PaintDropsBar ProgressSlider => _progressSlider;

    public BackButton BackButton => _backButton;

    /// <summary>Completed once, when the finish popup has closed.</summary>
    public TaskCompletionSource<bool> PopupClosedCompletionSource { get; } = new();

    public Sprite? ColourSprite => _colorBackground.Sprite;

    /// <summary>
    /// Both arguments are sprites, so swapping them would still compile: grey goes first. The view
    /// just shows them; the controller releases them.
    /// </summary>
    public void SetBackgrounds(Sprite bgBw, Sprite bgColor) =>
        (_bwBackground.Cover, _colorBackground.Sprite) = (bgBw, bgColor);

    /// <summary>Makes the picture whole and grey again, with its edges already in colour, and shows the controls.</summary>
    public void PrepareScratchZone()
    {
        // Wipes out the hand's sample stroke. The borders come after it, since clearing later
        // would turn the edges grey again.
        _bwBackground.Clear();
        _overlayBorders.ManualUpdate();
        _backButton.Active = _progressSlider.Active = true;
    }

    /// <summary>
    /// Read after PrepareScratchZone, so that the edges already in colour count as the start and
    /// not as the child's work.
    /// </summary>
    public float GetStartProgress() => _bwBackground.Progress;

    /// <summary>
    /// Takes the mask's share from 0 to 1. At the threshold the controller follows the real value,
    /// say 0.985, with 1, so the bar ends full.
    /// </summary>
    public void SetProgress(float progress) => _progressSlider.Value = progress;

    public void SetStartProgress(float startProgress) => _progressSlider.MinValue = startProgress;

    /// <summary>
    /// Has to follow PrepareScratchZone, which shows the button again.
    /// </summary>
    public void HideCloseButton() => _backButton.Active = false;

    /// <summary>Shows the whole picture in colour, then the popup.</summary>
    public Task ShowFinishLevelMenu(int reward, int answersCorrect, int answersTotal)
    {
        // Clears the last grey, as the level ends at a threshold below 1.
        _bwBackground.Fill();
        // The popup gets the same source that AwaitCloseWindow waits on. A source completes just
        // once, so a view serves one finish.
        return LevelFinishedPopup.ShowFinishLevelMenuPopup(
            reward, answersCorrect, answersTotal, PopupClosedCompletionSource);
    }

    public Task AwaitCloseWindow() => PopupClosedCompletionSource.Task;

    public void PlayPhraseSoundClip(AudioClip clip)
    {
        _audioSourcePhrases.Clip = clip;
        _audioSourcePhrases.Play();
    }

    /// <summary>
    /// The random pitch runs from 0.75 to just under 1.25: a draw of 0.4 gives 0.95.
    /// </summary>
    public void PlayOthersSoundClip(AudioClip clip)
    {
        (_audioSourceOthers.Clip, _audioSourceOthers.Pitch) = (clip, 0.75f + Stage.Random.NextSingle() * 0.5f);
        _audioSourceOthers.Play();
    }

    public SceneTutorialOverlayController GetTutorialController() => _sceneTutorialOverlayController;

    private void OnSceneStartEvent() => SceneStartEvent?.Invoke();

    private void OnBackButtonTapEvent() => BackButtonTapEvent?.Invoke();

    protected override void OnStart()
    {
        // Attached before the start is announced, and detached in OnDestroyed through the same
        // named method.
        LevelFinishedPopup.ClosePopupEvent += RaiseCloseFinishLevelPopup;
        OnSceneStartEvent();
    }

    protected override void OnDestroyed()
    {
        LevelFinishedPopup.ClosePopupEvent -= RaiseCloseFinishLevelPopup;
        _audioSourcePhrases.Stop();
        _audioSourceOthers.Stop();
    }

    private void RaiseCloseFinishLevelPopup() => CloseFinishLevelPopupEvent?.Invoke();
}
