using Plumfeld.Analytics.Events;
using Plumfeld.Core.Content;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Settings;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine;
using Plumfeld.Engine.Scenes;

namespace Plumfeld.Lobby.Reader;

/// <summary>
/// Reads a book, or a shelf of books in a row, page by page in the way the child chose, and pays for the books
/// finished on the way home.
/// </summary>
public sealed partial class StorySceneController(
    Stage stage,
    Scene scene,
    StorySceneView view,
    PoemsGoogleDataScriptableObject library,
    AddressablesManager addressables,
    ProgressManager progress,
    BalanceData balance,
    AnalyticsManager analytics,
    PoemSceneParametersScriptableObject lobbyParameters,
    IGlobalTutorial tutorial,
    TutorialInfoPopupController infoPopup,
    SignalBus signals) : IInitializable, ILateDisposable
{
    /// <summary>Narration ends turn the pages.</summary>
    public bool SlideshowEnabled { get; private set; }

    /// <summary>Each page that comes starts its narration.</summary>
    public bool PlayAudioOnStart { get; private set; }

    /// <summary>From 0.</summary>
    public int CurrentPage { get; private set; }

    public int PageTotal { get; private set; }

    public bool PlayMultiplePoemsEnabled { get; private set; }

    public void Initialize()
    {
        Subscribe();
        stage.Host.Display.StaysAwake = true;
        if (tutorial.IsTutorialInProgress)
        {
            // The tutorial leads the child out of the book by a way of its own.
            tutorial.SetCurrentOverlayController(view.GetSceneTutorialOverlayController());
            view.HideHomeButton();
        }
    }

    public void LateDispose() => Unsubscribe();

    private void Subscribe()
    {
        view.StartEvent += OnStart;
        view.ForwardButtonTapEvent += OnForward;
        view.BackwardButtonTapEvent += OnBackward;
        view.PlayAudioButtonTapEvent += OnPlayAudio;
        view.SlideshowButtonTapEvent += OnSlideshow;
        view.AudioPlayFinishedEvent += OnAudioPlayFinished;
        view.FavoriteButtonTapEvent += OnFavorite;
        view.HomeButtonTapEvent += GoHome;
        view.BookFinishedEvent += OnBookFinished;
    }

    private void Unsubscribe()
    {
        view.StartEvent -= OnStart;
        view.ForwardButtonTapEvent -= OnForward;
        view.BackwardButtonTapEvent -= OnBackward;
        view.PlayAudioButtonTapEvent -= OnPlayAudio;
        view.SlideshowButtonTapEvent -= OnSlideshow;
        view.AudioPlayFinishedEvent -= OnAudioPlayFinished;
        view.FavoriteButtonTapEvent -= OnFavorite;
        view.HomeButtonTapEvent -= GoHome;
        view.BookFinishedEvent -= OnBookFinished;
    }

    private void OnStart() => scene.Run(() => Turn(async () =>
    {
        view.SetTheme(progress.IsDayTheme);
        view.SetBackground(progress.BookFirstPageIllustration, init: true);
        LoadBook();
        await ShowPage(firstLoad: true, forward: true, newBook: false);
        stage.Run(() => stage.Scenes.Unload(SceneNames.MainMenu));
        if (tutorial.IsTutorialInProgress)
        {
            // A message of the tutorial's is read first; the narration would talk over it.
            await infoPopup.HasActivePopupOpenedAcync();
        }

        var book = progress.CurrentPoem!;
        analytics.StartPoem(CategoryOf(book), book.PoemId);
        ApplyMode(progress.SelectedReadingMode);
        _isOpen = true;
    }));

    private void OnBookFinished()
    {
        if (tutorial.IsTutorialInProgress)
        {
            signals.Fire<TutorialVerseFinishedSignal>();
        }
    }

    private void ApplyMode(ReadingMode mode)
    {
        switch (mode)
        {
            case ReadingMode.Read:
                break;
            case ReadingMode.Voice:
                PlayAudioOnStart = true;
                view.PlayAudio(checkAudioPlaying: true);
                break;
            case ReadingMode.Slideshow:
                view.SetSlideshowMode(true);
                (SlideshowEnabled, PlayAudioOnStart) = (true, true);
                view.PlayAudio(checkAudioPlaying: true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "The reader knows no such way to read.");
        }
    }

    private void OnPlayAudio()
    {
        if (SlideshowEnabled)
        {
            StopSlideshow(keepsReadingAloud: true);
        }

        view.PlayAudio(checkAudioPlaying: false);
    }

    private void OnSlideshow()
    {
        if (SlideshowEnabled)
        {
            return;
        }

        (SlideshowEnabled, PlayAudioOnStart) = (true, true);
        view.PlayAudio(checkAudioPlaying: true);
        view.SetSlideshowMode(true);
    }

    /// <param name="keepsReadingAloud">
    /// Each page that comes still starts its narration: the child took back only the turning of the pages.
    /// </param>
    private void StopSlideshow(bool keepsReadingAloud)
    {
        SlideshowEnabled = false;
        if (!keepsReadingAloud)
        {
            PlayAudioOnStart = false;
        }

        view.SetSlideshowMode(false);
    }

    private void OnFavorite(bool isFavorite) => progress.SetFavorite(progress.CurrentPoem!, isFavorite);

    /// <summary>The first shelf that holds the book names its kind in the reports.</summary>
    private string CategoryOf(PoemInfoData book) =>
        library.CategoriesList.FirstOrDefault(shelf => shelf.PoemsIds.Contains(book.PoemId))?.CategoryId ?? "";
}
