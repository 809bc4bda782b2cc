namespace Plumfeld.Lobby.Reader;

// Turning pages, and books in a row. One turn ends before the next begins.
public sealed partial class StorySceneController
{
    private bool _isTurning;
    private bool _isOpen;

    /// <summary>A page is on its way, or the book has not opened yet.</summary>
    public bool IsTurning => _isTurning || !_isOpen;

    private void OnForward() => scene.Run(() => Turn(TurnForward));

    private void OnBackward() => scene.Run(() => Turn(TurnBack));

    private void OnAudioPlayFinished()
    {
        if (SlideshowEnabled)
        {
            OnForward();
        }
    }

    /// <summary>
    /// A second tap, a swipe or a narration's end while the pages move are dropped: the arrows are still live while
    /// the page loads, and a narration that ends in a turn belongs to the page that is leaving. On the way home no
    /// page turns.
    /// </summary>
    private async Task Turn(Func<Task> turn)
    {
        if (_isTurning || _isLeaving)
        {
            return;
        }

        _isTurning = true;
        try
        {
            await turn();
        }
        finally
        {
            _isTurning = false;
        }
    }

    private async Task TurnForward()
    {
        if (CurrentPage < PageTotal - 1)
        {
            CurrentPage++;
            await ShowPage(firstLoad: false, forward: true, newBook: false);
        }
        else if (HasNextBook)
        {
            OpenBook(_bookIndex + 1, atEnd: false);
            await ShowPage(firstLoad: false, forward: true, newBook: true);
        }
        else
        {
            if (SlideshowEnabled)
            {
                StopSlideshow(keepsReadingAloud: false);
            }

            return;
        }

        StartNarrationIfDue();
    }

    private async Task TurnBack()
    {
        if (CurrentPage > 0)
        {
            CurrentPage--;
            await ShowPage(firstLoad: false, forward: false, newBook: false);
            StartNarrationIfDue();
        }
        else if (HasPreviousBook)
        {
            // The book before is gone back to, not read anew: it waits for the child.
            OpenBook(_bookIndex - 1, atEnd: true);
            await ShowPage(firstLoad: false, forward: false, newBook: true);
        }
    }

    private void StartNarrationIfDue()
    {
        if (PlayAudioOnStart && !_isLeaving)
        {
            view.PlayAudio(checkAudioPlaying: true);
        }
    }
}
