using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Motion;

namespace Plumfeld.Lobby.Reader;

// A shelf read in a row: the next book opens where the last one ended.
public sealed partial class StorySceneView
{
    private const float BookFadeSeconds = 0.5f;

    /// <summary>Brings the first page of the next book, or the last of the one before.</summary>
    public async Task PlayOpenNextBookAnimation(PoemInfoData book, Sprite? picture, bool isForward)
    {
        _canvasGroupUi.Interactable = false;
        SetArrows(interactable: false);
        var (leaving, coming) = (_currentPage, _nextPage);
        (_currentPage, _nextPage) = (coming, leaving);
        await leaving.CanvasGroup.FadeTo(0, BookFadeSeconds);
        _pages.Add(coming);
        await coming.CanvasGroup.FadeTo(1, BookFadeSeconds);
        _canvasGroupUi.Interactable = true;
        SetArrows(interactable: true);
        OnBookOpenAnimationFinished();
    }
}
