using Plumfeld.Data.Catalogue;

namespace Plumfeld.Lobby.Shelves;

/// <summary>A shelf of the games tab. Each game names the shelf it stands on.</summary>
public sealed class GameCategoryView : ShelfRow
{
    private readonly List<GameCoverView> _gameCoverViews = [];
    private CategoriesData? _categoriesData;

    public GameCategoryView()
        : base(hasTitle: true) => TitleLine.Add(Title);

    public void Init(CategoriesData category)
    {
        (_categoriesData, Name) = (category, category.CategoryId);
        UpdateLocalizations();
    }

    /// <summary>Stands a cover that the lobby took from its pool at the end of the shelf.</summary>
    public void AddBook(GamesInfoData game, GameCoverView cover)
    {
        Stand(cover);
        cover.Init(game);
        _gameCoverViews.Add(cover);
    }

    public IReadOnlyList<GameCoverView> GetBooks() => _gameCoverViews;

    public void UpdateViews() => _gameCoverViews.ForEach(cover => cover.UpdateView());

    public void UpdateLocalizations()
    {
        Title.Term = _categoriesData?.TitleLocalizationKey;
        _gameCoverViews.ForEach(cover => cover.UpdateLocalizations());
    }
}
