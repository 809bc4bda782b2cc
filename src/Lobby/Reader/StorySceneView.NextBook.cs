using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Lobby.Books;

namespace Plumfeld.Lobby.Reader;

// A shelf read in a row: the next book flies in from the side, opens, and its first picture grows into the page.
public sealed partial class StorySceneView
{
    private const float PageOutSeconds = 0.5f;

    /// <summary>As long as the book takes to swing open and spread its picture.</summary>
    private const float FlightSeconds = 1.65f;

    private const float PageInSeconds = 0.25f;

    private readonly BookCoverWithAnimationView _animatedBook = new();

    /// <summary>Brings the first page of the next book, or the last page of the one before.</summary>
    /// <param name="isForward">The next book comes from the right, the one before from the left.</param>
    public async Task PlayOpenNextBookAnimation(PoemInfoData book, Sprite? picture, bool isForward)
    {
        _canvasGroupUi.Interactable = false;
        SetArrows(interactable: false);
        _animatedBook.Init(book);
        var flying = _animatedBook.Book;
        flying.AnchorMin = flying.AnchorMax = Anchor.Centre;
        (flying.Pivot, flying.Scale, flying.Opacity) = (Anchor.Left, Vector2.One, 1);
        flying.AnchoredPosition = new Vector2((isForward ? 0.5f : -0.5f) * Size.X, 0);

        var (leaving, coming) = (_currentPage, _nextPage);
        (_currentPage, _nextPage) = (coming, leaving);
        _animatedBook.SetIllustration(picture);
        _animatedBook.PlayOpenBookAnimation();
        _animatedBook.OpenAnimationFinished += OnBookOpened;

        _ = leaving.CanvasGroup.FadeTo(0, PageOutSeconds);
        _ = flying.MoveTo(Vector2.Zero, FlightSeconds, Ease.InOutQuad);
        await flying.ScaleTo(PageScale, FlightSeconds, Ease.InOutQuad);

        // The open book's picture is the page's own: the page takes its place as the book fades.
        (coming.AnchoredPosition, coming.CanvasGroup.Opacity) = (Vector2.Zero, 0);
        _pages.Add(coming);
        _animatedBook.HideBackground();
        await coming.CanvasGroup.FadeTo(1, PageInSeconds);
        _animatedBook.HideBook();
        _canvasGroupUi.Interactable = true;
        SetArrows(interactable: true);
    }

    /// <summary>
    /// The scale at which the open book's picture is as large as the page's, so that one fades into the other. The
    /// spread is narrower than a picture, so it shows the picture's whole height.
    /// </summary>
    private float PageScale =>
        Math.Max(Size.X / StoryPageView.FrameSize.X, Size.Y / StoryPageView.FrameSize.Y)
        * StoryPageView.FrameSize.Y / BookPage.SpreadSize.Y;

    private void OnBookOpened()
    {
        _animatedBook.OpenAnimationFinished -= OnBookOpened;
        OnBookOpenAnimationFinished();
    }
}
