using Plumfeld.Core.Widgets;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Shelves;

/// <summary>A shelf of the library: its title, its books, and the button that plays them all one after another.</summary>
public sealed class CategoryView : ShelfRow
{
    private const float PlaySize = 112;

    private readonly Label _categorySubtitleText = new(Theme.Small) { Active = false };
    private readonly RoundButton _playMultipleButton = new("PlayAll", Icons.Play, Theme.Go, PlaySize);
    private readonly List<BookCoverView> _bookCoverViews = [];
    private CategoriesData? _categoriesData;

    public CategoryView()
        : base(hasTitle: true)
    {
        TitleLine.With(Title, _playMultipleButton, _categorySubtitleText);
        _playMultipleButton.Tapped = () =>
            PlayMultiplePoemsTapEvent?.Invoke(_categoriesData?.CategoryId ?? "", _bookCoverViews);
    }

    /// <summary>Gives the shelf's id and its covers in shelf order.</summary>
    public event Action<string, IReadOnlyList<BookCoverView>>? PlayMultiplePoemsTapEvent;

    public void Init(CategoriesData category)
    {
        (_categoriesData, Name) = (category, category.CategoryId);
        UpdateLocalizations();
    }

    /// <summary>Takes a cover from the pool and stands it at the end of the shelf.</summary>
    public BookCoverView AddBook(PoemInfoData book, CoverPool<BookCoverView> pool)
    {
        var cover = TakeCover(pool);
        cover.Init(book);
        return cover;
    }

    /// <summary>The same for a sheet to print, which has neither heart nor badge.</summary>
    public BookCoverView AddPrintable(PoemInfoData book, CoverPool<BookCoverView> pool)
    {
        var cover = TakeCover(pool);
        cover.InitPrintable(book);
        return cover;
    }

    public IReadOnlyList<BookCoverView> GetBooks() => _bookCoverViews;

    public void UpdateViews() => _bookCoverViews.ForEach(cover => cover.UpdateView());

    /// <summary>The subtitle is never shown: the title says enough, and the shelf keeps its height.</summary>
    public void UpdateLocalizations()
    {
        Title.Term = _categoriesData?.TitleLocalizationKey;
        _categorySubtitleText.Term = string.IsNullOrEmpty(_categoriesData?.SubLocalizationKey)
            ? null
            : _categoriesData.SubLocalizationKey;
        _categorySubtitleText.Active = false;
        _bookCoverViews.ForEach(cover => cover.UpdateLocalizations());
    }

    public void SetDisableMultiplePlayButton() => _playMultipleButton.Active = false;

    private BookCoverView TakeCover(CoverPool<BookCoverView> pool)
    {
        var cover = pool.Spawn();
        Stand(cover);
        _bookCoverViews.Add(cover);
        return cover;
    }
}
