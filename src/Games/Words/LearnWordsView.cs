using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Games.Shared;

namespace Plumfeld.Games.Words;

/// <summary>
/// The word game's screen: the dressed place at the back, the word's caption on a sign at the top, the picture
/// cards in one or two rows in the middle, the progress dots below them, Back at the top left, and the finish popup.
/// </summary>
public sealed partial class LearnWordsView : Node
{
    private const float FadeSeconds = 0.5f;
    private const float CaptionTop = 40;
    private const float DotsBottom = 40;

    private readonly Button _nextButton = new() { Name = "Next", Active = false };
    private readonly BackButton _backButton = new();
    private readonly DotsBar _dotsParent = new();
    private readonly Node _cardArea = new() { Name = "CardArea" };
    private readonly Column _mainItemsParent = new(Theme.Gap) { Name = "Cards" };
    private readonly Row _topItemsParent = new(Theme.Gap * 1.5f) { Name = "TopCards" };
    private readonly Row _bottomItemsParent = new(Theme.Gap * 1.5f) { Name = "BottomCards" };
    private readonly BackGroundLevelView _backGroundLevel = new();
    private readonly CaptionPlate _wordsText = new();
    private readonly Node _uiCanvasGroup = new() { Name = "WordsUi" };
    private readonly AudioSource _audioSource;
    private Action? _attachedOnClose;

    public LearnWordsView()
    {
        _audioSource = new AudioSource(Stage.Mixer);
        this.Named("LearnWords").Fill().With(
            _backGroundLevel,
            _uiCanvasGroup.Fill().With(
                _cardArea.Fill().With(_mainItemsParent.With(_topItemsParent, _bottomItemsParent)),
                _wordsText.At(Anchor.Top, 0, -CaptionTop),
                _dotsParent.At(Anchor.Bottom, 0, DotsBottom),
                _backButton,
                _nextButton),
            LevelFinishedPopup);
        _uiCanvasGroup.Opacity = 0;
        _backButton.Tapped = OnBackButtonPressed;
        _nextButton.Tapped = PlayButtonPressed;
    }

    public event Action? OnPlayButtonPressed;

    public event Action<string>? OnItemPressed;

    public event Action? BackButtonPressed;

    /// <summary>Its handlers at the start of the view hear each close of the finish popup.</summary>
    public event Action? CloseFinishLevelPopupEvent;

    public event Action? SceneStartEvent;

    public LevelFinishedPopupView LevelFinishedPopup { get; } = new();

    public BackGroundLevelView BackGroundLevel => _backGroundLevel;

    public BackButton BackButton => _backButton;

    public Node Ui => _uiCanvasGroup;

    public string WordText => _wordsText.Text.Text;

    public AudioSource AudioSource => _audioSource;

    public Task ShowUi() => _uiCanvasGroup.FadeTo(1, FadeSeconds).Finished;

    public Task HideUi() => _uiCanvasGroup.FadeTo(0, FadeSeconds).Finished;

    public Task ShowBackGround() => _backGroundLevel.ShowBackGround();

    public Task HideBackGround() => _backGroundLevel.HideBackGround();

    public void SetMainBackGround(Sprite? sprite) => _backGroundLevel.SetMainBackGround(sprite);

    public void SetAdditionalBackGround(IReadOnlyDictionary<string, Sprite> images) =>
        _backGroundLevel.SetAdditionalImages(images);

    /// <summary>Plays a clip from its start, stopping the one before, and completes when it has been heard.</summary>
    public async Task PlaySoundClip(AudioClip clip)
    {
        _audioSource.Stop();
        _audioSource.Clip = clip;
        _audioSource.Play();
        await Wait.EndOfFrame();
        await Wait.Until(() => !_audioSource.IsPlaying || _audioSource.Clip != clip);
    }

    /// <summary>Shows the coins and the answers; completes once the popup has faded in.</summary>
    public Task ShowFinishLevelMenu(
        int reward, int answersCorrect, int answersTotal, TaskCompletionSource<bool> completionSource) =>
        LevelFinishedPopup.ShowFinishLevelMenuPopup(reward, answersCorrect, answersTotal, completionSource);

    public void SetAudioState(bool isEnabled) => _audioSource.Volume = isEnabled ? 1 : 0;

    protected override void OnStart()
    {
        LevelFinishedPopup.ClosePopupEvent += CloseFinishLevelPopupEvent;
        _attachedOnClose = CloseFinishLevelPopupEvent;
        OnSceneStartEvent();
    }

    protected override void OnDestroyed()
    {
        LevelFinishedPopup.ClosePopupEvent -= _attachedOnClose;
        (_backButton.Tapped, _nextButton.Tapped) = (null, null);
        _audioSource.Stop();
    }

    private void PlayButtonPressed() => OnPlayButtonPressed?.Invoke();

    private void OnBackButtonPressed() => BackButtonPressed?.Invoke();

    private void OnSceneStartEvent() => SceneStartEvent?.Invoke();
}
