using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Painting;
using Plumfeld.Lobby.Shelves;

namespace Plumfeld.Lobby.Library;

// The shelves of the three tabs, and the covers on them.
public sealed partial class LobbySceneView
{
    public const int PAINTINGS_GAMES_PER_ROW = 15;

    // What stands at the end of the shelves, in turn: the reading room's plants and books, the playroom's toys, the art
    // corner's jars.
    private static readonly (string Picture, float Height)[] ReadingRoomOrnaments =
        [("pot-plant", 330), ("book-stack", 190), ("toy-blocks", 250)];

    private static readonly (string Picture, float Height)[] PlayroomOrnaments =
        [("toy-blocks", 250), ("ball", 180), ("toy-box", 260)];

    private static readonly (string Picture, float Height)[] ArtCornerOrnaments =
        [("studio-brushes", 300), ("studio-paint-pots", 200)];

    private readonly OrderedDictionary<string, CategoryView> _categoriesLibrary = [];
    private readonly OrderedDictionary<string, GameCategoryView> _categoriesGames = [];
    private readonly List<PaintingHorizontalView> _categoriesPaintings = [];
    private readonly List<GameCoverView> _gamesList = [];
    private readonly List<PaintingCoverView> _paintingsList = [];
    private CoverPool<BookCoverView>? _booksPool;

    public IReadOnlyDictionary<string, CategoryView> LibraryShelves => _categoriesLibrary;

    public IReadOnlyDictionary<string, GameCategoryView> GamesShelves => _categoriesGames;

    public IReadOnlyList<PaintingHorizontalView> PaintingRows => _categoriesPaintings;

    /// <summary>A second shelf of an id that is already shown is left out.</summary>
    public void InitCategories(IEnumerable<CategoriesData> shelves)
    {
        foreach (var shelf in shelves.Where(shelf => !_categoriesLibrary.ContainsKey(shelf.CategoryId)))
        {
            var view = new CategoryView();
            _libraryCategoryContent.Add(view);
            view.Init(shelf);
            StandOrnament(view, ReadingRoomOrnaments, _categoriesLibrary.Count);
            view.PlayMultiplePoemsTapEvent += OnPlayMultiplePoemsTapEvent;
            _categoriesLibrary.Add(shelf.CategoryId, view);
        }
    }

    public void InitGamesCategories(IEnumerable<CategoriesData> shelves)
    {
        foreach (var shelf in shelves.Where(shelf => !_categoriesGames.ContainsKey(shelf.CategoryId)))
        {
            var view = new GameCategoryView();
            _gamesCategoryContent.Add(view);
            view.Init(shelf);
            StandOrnament(view, PlayroomOrnaments, _categoriesGames.Count);
            _categoriesGames.Add(shelf.CategoryId, view);
        }
    }

    /// <summary>Enough rows for the pictures, each holding up to <see cref="PAINTINGS_GAMES_PER_ROW"/>.</summary>
    public void InitPrintableCategories(int count)
    {
        for (var row = 0; row * PAINTINGS_GAMES_PER_ROW < count; row++)
        {
            _categoriesPaintings.Add(new PaintingHorizontalView { Name = $"Colouring{row}" });
            _printablesCategoryContent.Add(_categoriesPaintings[^1]);
            StandOrnament(_categoriesPaintings[^1], ArtCornerOrnaments, row);
        }
    }

    // The shelves of a tab end in its room's things in turn.
    private static void StandOrnament(ShelfRow shelf, (string Picture, float Height)[] things, int index)
    {
        var (picture, height) = things[index % things.Length];
        shelf.StandOrnament(picture, height);
    }

    /// <summary>Stands the books of each shelf in its order, the book of the day first.</summary>
    /// <remarks>An id that names no story leaves no gap.</remarks>
    public void InitLibraryBooks(IEnumerable<CategoriesData> shelves, CoverPool<BookCoverView> pool)
    {
        _booksPool = pool;
        foreach (var shelf in shelves)
        {
            var view = _categoriesLibrary[shelf.CategoryId];
            foreach (var book in shelf.CategoryPoems.OfType<PoemInfoData>().OrderByDescending(book => book.IsDaily))
            {
                Attach(view.AddBook(book, pool));
            }
        }

        if (GetTutorialBookCoverTransform() is { } first)
        {
            _sceneTutorialOverlayController.AddSceneTarget(BookCoverTarget, first);
        }
    }

    /// <summary>Each game goes on the shelf that it names, if that shelf is shown.</summary>
    public void InitGames(IEnumerable<GamesInfoData> games, CoverPool<GameCoverView> pool)
    {
        foreach (var game in games)
        {
            if (_categoriesGames.GetValueOrDefault(game.CategoryId) is { } shelf)
            {
                var cover = pool.Spawn();
                _gamesList.Add(cover);
                shelf.AddBook(game, cover);
                cover.GameTapEvent += OnSelectGameEvent;
                cover.GameLikeTapEvent += OnLikeGameEvent;
            }
        }
    }

    public void InitPrintables(IReadOnlyList<PaintingLevelData> pictures, CoverPool<PaintingCoverView> pool)
    {
        for (var i = 0; i < pictures.Count && i / PAINTINGS_GAMES_PER_ROW < _categoriesPaintings.Count; i++)
        {
            var cover = pool.Spawn();
            _categoriesPaintings[i / PAINTINGS_GAMES_PER_ROW].AddCover(pictures[i], cover);
            cover.Init(pictures[i], Stage.Content.Picture(pictures[i].CoverId.ToLowerInvariant()));
            _paintingsList.Add(cover);
            cover.GameTapEvent += OnSelectPaintingGameTapEvent;
            cover.GameLikeTapEvent += OnLikePaintingGameEvent;
        }
    }

    /// <summary>The hearts and badges of every library shelf.</summary>
    public void UpdateViews()
    {
        foreach (var shelf in _categoriesLibrary.Values)
        {
            shelf.UpdateViews();
        }
    }

    public void UpdatePaintingsView() => _paintingsList.ForEach(cover => cover.UpdateView());

    /// <summary>The titles of every shelf and cover, after the language changed.</summary>
    public void UpdateLocalizations()
    {
        foreach (var shelf in _categoriesLibrary.Values)
        {
            shelf.UpdateLocalizations();
        }

        foreach (var shelf in _categoriesGames.Values)
        {
            shelf.UpdateLocalizations();
        }
    }

    /// <summary>The first book of the editors' shelf, or of the first shelf when there is no such shelf.</summary>
    public BookCoverView? GetTutorialBookCoverTransform() =>
        (_categoriesLibrary.GetValueOrDefault(CategoriesData.EditorsId) ?? _categoriesLibrary.Values.FirstOrDefault())
            ?.GetBooks().FirstOrDefault();

    private void Attach(BookCoverView cover)
    {
        cover.BookTapEvent += OnSelectBookEvent;
        cover.BookLikeTapEvent += OnLikeBookEvent;
    }
}
