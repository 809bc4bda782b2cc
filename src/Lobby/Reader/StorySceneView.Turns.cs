using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Motion;

namespace Plumfeld.Lobby.Reader;

// Turning the pages. The page that comes is written while it is hidden, and the turn swaps the two.
public sealed partial class StorySceneView
{
    private const float FadeInSeconds = 0.5f;

    /// <summary>How far the coming page glides in from the side it is turned from.</summary>
    private const float TurnGlide = 80;

    private const float EndHomeGrowth = 0.6f;
    private const float EndHomeSeconds = 0.35f;

    private readonly AudioSource _pageSwapAudioSource;
    private int _pageCurrent;
    private int _pageTotal;
    private bool _hasPreviousBook;
    private bool _hasNextBook;

    private bool HasBackward => _pageCurrent != 1 || _hasPreviousBook;

    private bool HasForward => _pageCurrent != _pageTotal || _hasNextBook;

    /// <summary>The last page of the last book: there is nothing left but to go home.</summary>
    private bool IsBookEnd => _pageCurrent == _pageTotal && !_hasNextBook;

    /// <summary>Brings the page that was written. The arrows wait until it has come.</summary>
    /// <param name="loadPoem">The book opens on this page: it is already in place, and no page is turned.</param>
    /// <param name="preloadScreen">A single book, which may end on this page and so offer the way home.</param>
    /// <param name="isForward">Which side the page comes from.</param>
    public Task UpdatePageAnimation(bool loadPoem, bool preloadScreen, bool isForward = true)
    {
        if (!loadPoem)
        {
            _pageSwapAudioSource.Play();
        }

        SetArrows(interactable: false);
        _buttonScreenHome.Active = false;
        var (leaving, coming) = (_currentPage, _nextPage);
        (_currentPage, _nextPage) = (coming, leaving);
        _pages.Add(coming);

        // The leaving page stays whole beneath until the coming one covers it: the room must not show through.
        coming.AnchoredPosition = new Vector2(loadPoem ? 0 : isForward ? TurnGlide : -TurnGlide, 0);
        _ = coming.MoveTo(Vector2.Zero, FadeInSeconds, Ease.OutCubic);
        var turn = (loadPoem ? coming.CanvasGroup.FadeTo(1, FadeInSeconds) : coming.FadeIn(FadeInSeconds))
            .Then(() => leaving.CanvasGroup.Opacity = 0);
        if (!preloadScreen)
        {
            // A shelf read in a row goes straight on: its end is no place to stop.
            SetArrows(interactable: true);
            return turn.Finished;
        }

        turn.Then(() =>
        {
            SetArrows(interactable: true);
            ShowScreenHome(IsBookEnd);
            if (IsBookEnd && _arrowsNode.Active)
            {
                OnBookFinishedEvent();
            }
        });
        return turn.Finished;
    }

    /// <summary>Shows the arrows that lead somewhere. While a page comes they stay put but do not answer.</summary>
    private void SetArrows(bool interactable)
    {
        (_buttonBackward.Active, _buttonForward.Active) = (HasBackward, HasForward);
        _arrowsNode.Interactable = interactable;
    }

    /// <summary>At the end of the book the way home comes where the way on was, and catches the eye.</summary>
    private void ShowScreenHome(bool shown)
    {
        _buttonScreenHome.Active = shown;
        if (shown)
        {
            _buttonScreenHome.Scale = new Vector2(EndHomeGrowth);
            _buttonScreenHome.ScaleTo(1, EndHomeSeconds, Ease.OutBack);
        }
    }

    private async Task LoadPageTurnSound() =>
        _pageSwapAudioSource.Clip = await Stage.Content.Load<AudioClip>(ReaderArt.PageTurnSound);
}
