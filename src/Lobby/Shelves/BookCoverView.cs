using Plumfeld.Core.Content;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Lobby.Books;

namespace Plumfeld.Lobby.Shelves;

/// <summary>One book on a shelf or among search results: its cover, its heart, and the badge of the book of the day.</summary>
public sealed class BookCoverView : Node
{
    private const float PictureFadeSeconds = 0.25f;

    private readonly BookFace _face = new();
    private readonly Node _bookNode;
    private readonly CoverButton _bookButton;
    private readonly LikeButton _bookLikeButton = new();
    private readonly DailyBadge _dailyNode = new() { Active = false };
    private Lifetime? _setUp;
    private PoemInfoData? _poemInfo;

    public BookCoverView()
    {
        _bookButton = new CoverButton(_face.At(Anchor.Centre));
        _bookNode = new Node().Fill().With(
            _bookButton,
            _dailyNode.At(Anchor.TopLeft, -8, 10),
            _bookLikeButton.At(Anchor.TopRight, 8, 8));
        this.Sized(BookFace.CoverSize.X, BookFace.CoverSize.Y).Add(_bookNode);
        _bookButton.Tapped = () =>
        {
            BookTapEvent?.Invoke(this);
            GameTapEvent?.Invoke(this);
            PrintableTapEvent?.Invoke(this);
        };
        _bookLikeButton.Tapped = () =>
        {
            BookLikeTapEvent?.Invoke(this);
            GameLikeTapEvent?.Invoke(this);
        };
    }

    public event Action<BookCoverView>? BookTapEvent;

    public event Action<BookCoverView>? BookLikeTapEvent;

    public event Action<BookCoverView>? GameTapEvent;

    public event Action<BookCoverView>? PrintableTapEvent;

    public event Action<BookCoverView>? GameLikeTapEvent;

    public PoemInfoData? Book => _poemInfo;

    /// <summary>The grey heart, which shows while the book is not a favourite.</summary>
    public Node FavoriteDeactivatedNode => _bookLikeButton.Grey;

    public DailyBadge DailyNode => _dailyNode;

    public BookFace Face => _face;

    public bool IsShown => _bookNode.Active;

    /// <summary>Sets the cover up for a book; the picture follows when it has come. None hides the cover.</summary>
    public void Init(PoemInfoData? poem) => SetUp(poem, isPrintable: false);

    /// <summary>The same for a sheet to print: it has neither heart nor badge.</summary>
    public void InitPrintable(PoemInfoData? poem) => SetUp(poem, isPrintable: true);

    /// <summary>The heart and the badge, after the record has changed.</summary>
    public void UpdateView()
    {
        if (_poemInfo is { } poem)
        {
            _bookLikeButton.Show(poem.IsFavorite);
            _dailyNode.Active = poem.IsDaily;
        }
    }

    public void UpdateLocalizations() => _face.Title.Term = _poemInfo?.TitleLocalizationId;

    public void SetVisibleState(bool shown) => _bookNode.Active = shown;

    private void SetUp(PoemInfoData? poem, bool isPrintable)
    {
        _setUp?.End();
        if (poem is null)
        {
            _bookNode.Active = false;
            return;
        }

        (_poemInfo, Name) = (poem, poem.PoemId);
        _face.Title.Term = poem.TitleLocalizationId;
        (_setUp = Lifetime.Begin()).Run(async () =>
        {
            _face.Paint(ColourText.Parse(poem.ColorString));
            _bookNode.Active = true;
            _bookLikeButton.Active = !isPrintable;
            UpdateView();
            _dailyNode.Active &= !isPrintable;
            (_face.Picture.Sprite, _face.Picture.Opacity) = (null, 0);
            _face.Picture.Sprite = await AddressablesManager.GetSpriteHelper(poem.CoverId, ignoreCase: true);
            await _face.Picture.FadeTo(1, PictureFadeSeconds);
        });
    }
}
