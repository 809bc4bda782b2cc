/*
 * Shows search results as a grid of covers in place of the tabs, and brings the tabs back when the
 * text is empty. Any change of the search field, whether typed, cleared by the button or written
 * by InitFavorite, raises the search event; the controller finds the stories and calls InitSearch
 * with them. InitSearch returns the last result's covers to the shared pool before it takes new
 * ones. WireSearch has to run first, as it builds the scroll view and connects the field.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using Plumfeld.Lobby.Books;
using Plumfeld.Lobby.Shelves;

namespace Plumfeld.Lobby.Library;

// The books that a search or the favourites found, in place of the tabs.
public sealed partial class LobbySceneView
{
    /// <summary>
    /// The controller translates the same term to tell a search for the favourites from an ordinary
    /// one, so both sides must use this constant.
    /// </summary>
    public const string FavoritesTerm = "navigation.favorite";

    private const string BoardPiece = "lobby-shelf-piece";

    private static readonly TextStyle HeadingStyle = new(Theme.HeadingFont, 76, Theme.Ink)
    {
        Alignment = Anchor.Left,
        Wraps = false,
    };

    /// <summary>
    /// The covers on loan from the pool for the current result, in the order of the stories.
    /// InitSearch alone fills and empties it.
    /// </summary>
    private readonly List<BookCoverView> _searchFieldBooks = [];
    private readonly Node _searchScreen = new() { Name = "SearchScreen", Active = false };
    private readonly Label _searchHeading = new(HeadingStyle) { Name = "Found", MaxSize = new Vector2(2000, 120) };
    /// <summary>
    /// A cell is wider than a cover by one gap and taller by two, which leaves room for the board
    /// that the cover stands on.
    /// </summary>
    private readonly Grid _searchContent = new Grid
    {
        Name = "Results",
        CellSize = BookFace.CoverSize + new Vector2(ShelfRow.CoverGap, 2 * ShelfRow.CoverGap),
        Alignment = Anchor.TopLeft,
        Padding = new Padding(0, 30, 2 * ShelfRow.Inset, 80),
    }.Across();

    private readonly Panel _nothingFoundGameobject = new() { Name = "NothingFound", Active = false };
    /// <summary>
    /// Null until WireSearch has run.
    /// </summary>
    private ScrollView? _searchScroll;

    public IReadOnlyList<BookCoverView> SearchResults => _searchFieldBooks;

    public string SearchText => _searchInputField.Text;

    /// <summary>Shows the stories found in place of the tabs; no text closes the search.</summary>
    public void InitSearch(IReadOnlyList<PoemInfoData> stories, string? text)
    {
        // The handlers come off before the cover goes back. The pool hands covers out again, and
        // one that kept them would report a single tap twice.
        foreach (var cover in _searchFieldBooks)
        {
            cover.BookTapEvent -= OnSelectBookEvent;
            cover.BookLikeTapEvent -= OnLikeBookEvent;
            _booksPool?.Despawn(cover);
        }

        _searchFieldBooks.Clear();
        var isSearching = !string.IsNullOrEmpty(text);
        // The words typed keep clear of the button that clears them; without it, the hint takes the whole well.
        _searchClearButton.Active = isSearching;
        _searchInputField.Trailing = isSearching ? ClearInset - Theme.Gap / 2 : 0;
        // Only a change between searching and not searching swaps the screens. Going from “f” to
        // “fo” replaces the results without fading the screen in again.
        if (isSearching != _searchScreen.Active)
        {
            Swap(isSearching ? _toggledScreen : _searchScreen, isSearching ? _searchScreen : _toggledScreen);
        }

        // Closing the search ends here, after the old covers have been returned. Without a pool
        // there is nothing to make covers from, so the results stay empty.
        if (!isSearching || _booksPool is null)
        {
            return;
        }

        // The favourites' name stands as a plain heading, while typed words are quoted: fox
        // becomes “fox”.
        _searchHeading.Text = text == Stage.Localization.Translate(FavoritesTerm) ? text : $"“{text}”";
        foreach (var story in stories)
        {
            var cover = _booksPool.Spawn();
            // Each cover gets a new cell; cells of the previous result are not used again.
            _searchContent.Add(ShelfCell().With(cover));
            cover.At(Anchor.Bottom, 0, ShelfRow.Standing).Init(story);
            Attach(cover);
            _searchFieldBooks.Add(cover);
        }

        // Removes the cells that the last result's covers have left. The early return above skips
        // this, so after a closed search they wait, out of sight, for the next one.
        ClearEmptyCells();
        // The notice pops up only when its state changes, so a second search in a row without
        // results does not play the motion again.
        if (_nothingFoundGameobject.Active != (stories.Count == 0))
        {
            _nothingFoundGameobject.Active = stories.Count == 0;
            _nothingFoundGameobject.Scale = new Vector2(0.8f);
            _nothingFoundGameobject.ScaleTo(1, Theme.Quick * 2, Ease.OutBack);
        }

        _searchScroll!.NormalizedPosition = Vector2.One;
    }

    /// <summary>Opens the library and looks for the favourites, under their name.</summary>
    public void InitFavorite()
    {
        // The library's tab comes first, and writing the text then starts the search through the
        // field's Changed event, as typing would. The controller recognises the translated name
        // and gives back the favourites instead of matching titles.
        _betterTogglePoems!.IsOn = true;
        _searchInputField.Text = Stage.Localization.Translate(FavoritesTerm);
    }

    private void WireSearch()
    {
        var list = new Column(Theme.Gap) { Alignment = Anchor.Top, Padding = new Padding(ShelfRow.Inset, 20, 0, 0) };
        _searchScroll = new ScrollView(Axes.Vertical, list.Across().With(
            _searchHeading.Across(),
            _nothingFoundGameobject,
            _searchContent))
        { Name = "SearchList" };
        _searchScreen.Add(_searchScroll.Fill());
        _nothingFoundGameobject.With(
            new Image("hint-seek").Sized(360),
            new Label(Theme.Body) { Term = "lobby.nothing_found", MaxSize = new Vector2(900, 300) });
        _searchInputField.Changed += OnSearchInputEvent;
        _searchClearButton.Active = false;
        // Emptying the field is enough: the change reaches InitSearch with empty text, which
        // closes the search and hides this button.
        _searchClearButton.Tapped = () => _searchInputField.Text = "";
    }

    /// <summary>A cell of the grid with its piece of board: side by side, the pieces make a shelf under a row.</summary>
    private Node ShelfCell()
    {
        var size = _searchContent.CellSize;
        // The top inset leaves only the board's height at the foot of the cell: a cell 500 high
        // with a board of 40 would have an inset of 460.
        var board = new Image(BoardPiece) { Fit = ImageFit.Stretch }.Fill(0, size.Y - ShelfRow.BoardHeight, 0, 0);
        return new Node().Sized(size.X, size.Y).With(board);
    }

    /// <summary>Each cover stands in a cell of the grid; cells that a cover left behind go.</summary>
    private void ClearEmptyCells()
    {
        // Copied to a list first, because destroying a cell changes the children being walked
        // through.
        var left = _searchContent.Children.Where(cell => !cell.Children.OfType<BookCoverView>().Any()).ToList();
        foreach (var cell in left)
        {
            cell.Destroy();
        }
    }

    private static void Swap(Node leaving, Node coming)
    {
        // The old screen goes at once and the new one fades in from nothing, so the two are never
        // seen together.
        leaving.Active = false;
        (coming.Active, coming.Opacity) = (true, 0);
        coming.FadeTo(1, Theme.Quick);
    }
}
