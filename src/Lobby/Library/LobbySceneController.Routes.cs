using Plumfeld.Core.Content;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Scenes;
using Plumfeld.Lobby.Shelves;

namespace Plumfeld.Lobby.Library;

// From a cover to the reader: the book opens, the preview offers three ways to read it, and the reader comes on top.
public sealed partial class LobbySceneController
{
    private bool _isReaderComing;

    /// <summary>The open book's pictures on their way, which must not land on the next book.</summary>
    private Lifetime? _bookLoads;

    private void OpenBook(BookCoverView cover)
    {
        if (cover.Book is not { } story || view.SelectedBook is not null)
        {
            return;
        }

        (progress.CurrentPoem, progress.PoemList) = (story, null);
        Open(cover, [story]);
    }

    /// <summary>A shelf plays through as a slideshow, from its first book.</summary>
    /// <remarks>The shelves are out of reach meanwhile: they have faded, and must not answer unseen.</remarks>
    private void PlayShelf(string categoryId, IReadOnlyList<BookCoverView> covers)
    {
        var stories = covers.Select(cover => cover.Book).OfType<PoemInfoData>().ToList();
        if (stories.Count == 0 || view.SelectedBook is not null)
        {
            return;
        }

        (progress.CurrentPoem, progress.PoemList) = (stories[0], stories);
        Open(covers[0], stories);
    }

    private void Open(BookCoverView cover, List<PoemInfoData> stories)
    {
        view.BlockUI();
        _bookLoads?.End();
        _bookLoads = scene.Lifetime.Begin();
        LoadFirstPage();
        view.PlayOpenBookAnimation(cover);
        FillPreview();
        PreloadNarration(stories.Select(story => library.PoemsList.GetValueOrDefault(story.PoemId)).OfType<PoemData>());
    }

    private void OnBookOpened()
    {
        if (progress.PoemList is not null)
        {
            StartReader(ReadingMode.Slideshow);
            return;
        }

        _preview.ShowPreview();
        signals.Fire<TutorialTutorialBookOpenedSignal>();
    }

    private void Read() => StartReader(ReadingMode.Read);

    private void Listen() => StartReader(ReadingMode.Voice);

    private void Watch() => StartReader(ReadingMode.Slideshow);

    /// <summary>A second tap while the reader is on its way starts no second reader.</summary>
    private void StartReader(ReadingMode mode)
    {
        if (_isReaderComing)
        {
            return;
        }

        progress.SelectedReadingMode = mode;
        _isReaderComing = true;
        var load = view.LoadPoemScene();
        music.StopMusic();
        scene.Run(async () =>
        {
            try
            {
                await load.Completion;
            }
            finally
            {
                // A reader that could not be built must not leave the ways of reading dead for the visit.
                if (!stage.Scenes.Loaded.Any(loaded => loaded.Name == SceneNames.PoemScene))
                {
                    _isReaderComing = false;
                }
            }
        });
    }

    private void CloseBook()
    {
        if (_preview.Active && view.SelectedBook is not null)
        {
            _preview.HidePreview();
            view.PlayShutBookAnimation();
        }
    }

    private void ExplainPrintable(BookCoverView cover) => infoPopup.ShowPopup(TutorialInfoType.available_next_update);

    private void LikeBook(BookCoverView cover) => ToggleFavorite(cover.Book, progress.SetFavorite, cover.UpdateView);

    /// <summary>A heart turns a book or a game into a favourite or back, on its cover and on the shelves.</summary>
    private void ToggleFavorite<T>(T? item, Func<T, bool, bool> setFavorite, Action updateCover) where T : CoverData
    {
        if (item is not null)
        {
            setFavorite(item, !item.IsFavorite);
            updateCover();
            view.UpdateViews();
        }
    }

    private void LoadFirstPage() => _bookLoads!.Run(async () =>
    {
        if (FirstPageId() is { } id)
        {
            var picture = await AddressablesManager.GetSpriteHelper(id, ignoreCase: true);
            progress.BookFirstPageIllustration = picture;
            view.UpdateIllustration(picture);
        }
    });

    private void FillPreview()
    {
        _preview.InitPoem(progress.CurrentPoem!);
        _bookLoads!.Run(async () =>
        {
            if (FirstPageId() is { } id)
            {
                _preview.SetBackgroundImage(await AddressablesManager.GetBlurredSprite(id));
            }

            _preview.SetCoverImage(
                await AddressablesManager.GetSpriteHelper(progress.CurrentPoem!.CoverId, ignoreCase: true));
        });
    }

    /// <summary>The picture of the current story's first page, for this screen and language.</summary>
    private string? FirstPageId() =>
        library.PoemsList.GetValueOrDefault(progress.CurrentPoem!.PoemId)?.PoemPages.FirstOrDefault() is { } page
            ? page.GetLayoutData(progress.IsTablet, stage.Localization.LanguageCode).BackId
            : null;

    /// <summary>The reader's end shuts the book, which sat under the preview, and brings the shelves back.</summary>
    private void OnSceneUnloaded(Scene unloaded)
    {
        if (unloaded.Name == SceneNames.PoemScene)
        {
            _isReaderComing = false;
            _preview.HidePreview();
            view.PlayShutBookAnimation();
        }
        else if (unloaded.Name == SceneNames.PaintingGameScene)
        {
            view.UpdatePaintingsView();
        }
    }
}
