/*
 * Chooses the book and page to read and fills the view with them. OnStart calls LoadBook and then
 * ShowPage; later turns move CurrentPage or call OpenBook before ShowPage, which reads that state,
 * loads narration and picture, and waits for the animation. Turn lets one such run happen at a
 * time, so the state holds still across the awaits. Finished books gather in a list that GoHome
 * multiplies into coins.
 */
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Audio;

namespace Plumfeld.Lobby.Reader;

// What a page shows: its text in the child's language, or in English, its picture and its narration.
public sealed partial class StorySceneController
{
    private const string EveryBooksLanguage = "en";

    private readonly List<string> _finishedPoems = [];
    private int _bookIndex;

    /// <summary>The ids of the books whose last page the child has seen in this visit, in that order.</summary>
    public IReadOnlyList<string> FinishedPoems => _finishedPoems;

    private IReadOnlyList<PoemInfoData> Playlist => progress.PoemList ?? [];

    /// <summary>
    /// With three books, index 1 has a next one and index 2 has none.
    /// </summary>
    private bool HasNextBook => PlayMultiplePoemsEnabled && _bookIndex < Playlist.Count - 1;

    private bool HasPreviousBook => PlayMultiplePoemsEnabled && _bookIndex > 0;

    private void LoadBook()
    {
        (CurrentPage, _bookIndex) = (0, 0);
        // Without a playlist the current poem stays as it was already set, and is read as a single
        // book.
        PlayMultiplePoemsEnabled = Playlist.Count > 0;
        if (PlayMultiplePoemsEnabled)
        {
            progress.CurrentPoem = Playlist[0];
        }
    }

    /// <summary>
    /// The index must lie within the playlist; the turns check HasNextBook or HasPreviousBook
    /// first. Going back opens at the end, so a book of 8 pages starts at page 7, counted from 0.
    /// </summary>
    private void OpenBook(int index, bool atEnd)
    {
        _bookIndex = index;
        progress.CurrentPoem = Playlist[index];
        CurrentPage = atEnd ? PagesOf(progress.CurrentPoem).Count - 1 : 0;
    }

    private List<PoemPageData> PagesOf(PoemInfoData book) => library.PoemsList[book.PoemId].PoemPages;

    private async Task ShowPage(bool firstLoad, bool forward, bool newBook)
    {
        var book = progress.CurrentPoem!;
        var pages = PagesOf(book);
        PageTotal = pages.Count;
        var page = pages[CurrentPage];
        // The choice is made page by page, and the text, the card's offset and the narration all
        // follow it. A page that lacks English too shows empty text.
        var language = page.PoemTranslationTextDictionary.ContainsKey(progress.GetLanguage())
            ? progress.GetLanguage()
            : EveryBooksLanguage;

        var title = CurrentPage == 0 ? book.LocalizedTitleString : "";
        view.SetPoemText(title, page.PoemTranslationTextDictionary.GetValueOrDefault(language, ""));
        var (pictureId, offset) = page.GetLayoutData(progress.IsTablet, language);
        view.SetTextPanelOffset(offset.X, offset.Y);
        view.SetAudio(await Narration(page, language));
        view.SetFavoriteButtonState(book.IsFavorite);
        var picture = await addressables.GetSprite(pictureId, ignoreCase: true);
        view.SetBackground(picture, init: false);

        var isLast = CurrentPage == PageTotal - 1;
        // The view counts pages from 1. Another book is offered only at the first or last page,
        // where the turns change books.
        view.SetPage(CurrentPage + 1, PageTotal, CurrentPage == 0 && HasPreviousBook, isLast && HasNextBook);
        await (newBook
            ? view.PlayOpenNextBookAnimation(book, picture, forward)
            : view.UpdatePageAnimation(firstLoad, preloadScreen: !PlayMultiplePoemsEnabled, forward));

        // Reached once the page has come. A last page seen again, as when turning back into a
        // book, adds no second reward.
        if (isLast && !_finishedPoems.Contains(book.PoemId))
        {
            progress.FinishPoem(book.PoemId);
            analytics.FinishPoem(CategoryOf(book), book.PoemId);
            _finishedPoems.Add(book.PoemId);
        }
    }

    /// <summary>A page without narration in its language is read in silence.</summary>
    private Task<AudioClip?> Narration(PoemPageData page, string language) =>
        page.PoemAudioIdDictionary.TryGetValue(language, out var id)
            ? addressables.GetResource<AudioClip>(id)
            : Task.FromResult<AudioClip?>(null);
}
