using Plumfeld.Core.Tutorial;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Reader;

/// <summary>
/// The reader: a page over the whole window, home at the top left, listening, the slideshow and the heart at the top
/// right, and the arrows at the sides, or in the top row where a narrow window crops the sides' margins away. It shows
/// what it is given and reports what the child does.
/// </summary>
public sealed partial class StorySceneView : Node
{
    private const float ControlsDelay = 0.15f;
    private const float ControlsFadeSeconds = 0.25f;
    private const float EndHomeSize = 200;

    private readonly Backdrop _dayBack = new Backdrop(ReaderArt.DayBackdrop).Named("Day");
    private readonly Backdrop _nightBack = new Backdrop(ReaderArt.NightBackdrop) { Active = false }.Named("Night");
    private readonly Node _pages = new Node().Fill();
    private readonly StoryPageView _page1 = new("Page1");
    private readonly StoryPageView _page2 = new("Page2");
    private readonly Node _canvasGroupUi;
    private readonly RoundButton _buttonHome = new("Home", ReaderArt.Home, Theme.Reward, ButtonSize);

    private readonly RoundButton _buttonScreenHome = new RoundButton("EndHome", ReaderArt.Home, Theme.Go, EndHomeSize)
    {
        Active = false,
    };

    private readonly Node _arrowsNode = new Node().Named("Arrows").Fill();
    private readonly RoundButton _buttonBackward = new("Backward", ReaderArt.Backward, Theme.Stories, ButtonSize);
    private readonly RoundButton _buttonForward = new("Forward", ReaderArt.Forward, Theme.Stories, ButtonSize);

    private readonly RoundButton _buttonPlay = new("Listen", ReaderArt.Listen, Theme.Paint, ButtonSize);
    private readonly RoundButton _buttonMusic = new("Slideshow", ReaderArt.Slideshow, Theme.Go, ButtonSize);
    private readonly FavouriteToggle _buttonFavorite = new("Favourite", ButtonSize);
    private readonly SceneTutorialOverlayController _sceneTutorialOverlayController = new();

    private StoryPageView _currentPage;
    private StoryPageView _nextPage;

    public StorySceneView()
    {
        (_currentPage, _nextPage) = (_page1, _page2);
        _audioSource = new AudioSource(Stage.Mixer);
        _pageSwapAudioSource = new AudioSource(Stage.Mixer);
        CatchesTaps = true;
        this.Named("Reader").Fill().With(
            _dayBack,
            _nightBack,
            _pages.With(_page1, _page2),
            _animatedBook,
            _canvasGroupUi = new Node().Named("Controls").Fill().With(
                _arrowsNode.With(_buttonBackward, _buttonForward),
                _buttonHome,
                _buttonPlay,
                _buttonMusic,
                _buttonFavorite,
                _buttonScreenHome),
            RewardsView,
            _sceneTutorialOverlayController);
        _page1.CanvasGroup.Opacity = _page2.CanvasGroup.Opacity = 0;
    }

    public event Action? HomeButtonTapEvent;

    public event Action? ForwardButtonTapEvent;

    public event Action? BackwardButtonTapEvent;

    public event Action? PlayAudioButtonTapEvent;

    public event Action<bool>? FavoriteButtonTapEvent;

    public event Action? AudioPlayFinishedEvent;

    public event Action? SlideshowButtonTapEvent;

    /// <summary>The view has started: the reader may open the book.</summary>
    public event Action? StartEvent;

    public event Action? BookOpenAnimationFinished;

    /// <summary>A single book's last page has come to rest while the child turns the pages.</summary>
    public event Action? BookFinishedEvent;

    public PoemFinishedRewardsPopupView RewardsView { get; } = new();

    /// <summary>The page that shows, and the one that the next turn brings.</summary>
    public (StoryPageView Current, StoryPageView Next) Pages => (_currentPage, _nextPage);

    public SceneTutorialOverlayController GetSceneTutorialOverlayController() => _sceneTutorialOverlayController;

    public void SetTheme(bool isDay) => (_dayBack.Active, _nightBack.Active) = (isDay, !isDay);

    /// <param name="init">Shows the page at once, for the picture that the book opens on.</param>
    public void SetBackground(Sprite? sprite, bool init)
    {
        _nextPage.SetBackground(sprite);
        if (init)
        {
            (_nextPage.CanvasGroup.Opacity, _currentPage.CanvasGroup.Opacity) = (1, 0);
        }
    }

    public void SetPoemText(string title, string text) => _nextPage.SetPoemText(title, text);

    /// <summary>Places the card by the page's offset, in the picture's own frame.</summary>
    public void SetTextPanelOffset(float x, float y) =>
        _nextPage.TextPanelRectTransform.AnchoredPosition = new Vector2(x, y) + StoryPageView.CardOrigin;

    public void SetFavoriteButtonState(bool isFavorite) => _buttonFavorite.IsOn = isFavorite;

    public void SetPage(int current, int total, bool hasPreviousBook, bool hasNextBook)
    {
        (_pageCurrent, _pageTotal, _hasPreviousBook, _hasNextBook) = (current, total, hasPreviousBook, hasNextBook);
        _nextPage.SetPage(current, total);
        _buttonBackward.Active = HasBackward;
        _buttonForward.Active = HasForward;
    }

    /// <summary>For the tutorial, which leads the child out of the book by a way of its own.</summary>
    public void HideHomeButton()
    {
        _buttonHome.Active = false;
        _buttonScreenHome.Interactable = false;
    }

    protected override void OnStart()
    {
        _buttonBackward.Tapped = OnBackwardButtonTapEvent;
        _buttonForward.Tapped = OnForwardButtonTapEvent;
        _buttonHome.Tapped = _buttonScreenHome.Tapped = OnHomeButtonTapEvent;
        _buttonPlay.Tapped = OnPlayAudioButtonTapEvent;
        _buttonFavorite.Changed += OnFavoriteButtonTapEvent;
        _buttonMusic.Tapped = OnSlideshowButtonTapEvent;
        Run(LoadPageTurnSound);

        (_currentPage, _nextPage) = (_page1, _page2);
        OnStartEvent();

        _canvasGroupUi.Opacity = 0;
        _canvasGroupUi.FadeTo(1, ControlsFadeSeconds).After(ControlsDelay);
    }

    protected override void OnDestroyed()
    {
        _buttonFavorite.Changed -= OnFavoriteButtonTapEvent;
        _audioSource.Stop();
        _pageSwapAudioSource.Stop();
    }

    private void OnHomeButtonTapEvent() => HomeButtonTapEvent?.Invoke();

    private void OnForwardButtonTapEvent() => ForwardButtonTapEvent?.Invoke();

    private void OnBackwardButtonTapEvent() => BackwardButtonTapEvent?.Invoke();

    private void OnPlayAudioButtonTapEvent() => PlayAudioButtonTapEvent?.Invoke();

    private void OnFavoriteButtonTapEvent(bool isFavorite) => FavoriteButtonTapEvent?.Invoke(isFavorite);

    private void OnSlideshowButtonTapEvent() => SlideshowButtonTapEvent?.Invoke();

    private void OnStartEvent() => StartEvent?.Invoke();

    private void OnAudioPlayFinishedEvent() => AudioPlayFinishedEvent?.Invoke();

    private void OnBookOpenAnimationFinished() => BookOpenAnimationFinished?.Invoke();

    private void OnBookFinishedEvent() => BookFinishedEvent?.Invoke();
}
