using Plumfeld.Core.Content;
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Flow;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Lobby.Books;

/// <summary>
/// The large book that opens from a cover: its front swings open about the spine and shows the first picture
/// spread over two paper pages, and swings shut again. Whoever shows it moves <see cref="Book"/> about.
/// </summary>
public sealed partial class BookCoverWithAnimationView : Node
{
    private const float ShadowDrop = 18;
    private const float GutterWidth = 14;

    private readonly Node _bookObject;
    private readonly Node _flap;
    private readonly BookFace _front = new();
    private readonly Node _inside;
    private readonly Node _spread;
    private readonly Box _backBoard = new(SKColors.Gray, 24);
    private readonly Box _insideBoard = new(SKColors.Gray, 24);
    private readonly Box _fold = new(Theme.Shadow, 12) { Opacity = 0 };
    private readonly Box _gutter = new(Theme.Shadow, Box.Round) { Opacity = 0 };
    private readonly List<Box> _themeColoredElements;
    private readonly Image _backIllustrationImage = new() { Fit = ImageFit.Cover };
    private readonly BookPage _leftPage = new(isLeft: true);
    private readonly BookPage _rightPage = new(isLeft: false);
    private SKColor _itemColor;
    private Lifetime? _setUp;
    private PoemInfoData? _poemInfo;

    public BookCoverWithAnimationView()
    {
        (Name, IgnoresTaps) = ("AnimatedBook", true);
        _themeColoredElements = [_backBoard, _insideBoard];
        _inside = new Node { Scale = new Vector2(-1, 1), Active = false }.Fill().With(_insideBoard.Fill(), _leftPage);
        _flap = new Node().At(Anchor.Left).Sized(BookFace.CoverSize.X, BookFace.CoverSize.Y).With(
            new Box(Theme.Shadow, 24).Fill(0, ShadowDrop, 0, -ShadowDrop),
            _front.Fill(),
            _inside);
        _spread = new Node { Clips = true, Opacity = 0 }.With(_backIllustrationImage.Fill());
        _bookObject = new Node { Name = "Book", Active = false }.Sized(BookFace.CoverSize.X, BookFace.CoverSize.Y).With(
            new Box(Theme.Shadow, 24).Fill(0, ShadowDrop, 0, -ShadowDrop),
            _backBoard.Fill(),
            _rightPage,
            _fold.Fill(0, BookPage.BoardRim, BookPage.BoardRim, BookPage.BoardRim),
            _spread,
            _gutter,
            _flap);
        this.Fill().Add(_bookObject);
        PlaceSpread();
    }

    public event Action? OpenAnimationFinished;

    public event Action? CloseAnimationFinished;

    /// <summary>The whole book: the lobby flies it from a cover to the middle of the screen.</summary>
    public Node Book => _bookObject;

    public PoemInfoData? Poem => _poemInfo;

    /// <summary>The picture on the front, and the title beneath it.</summary>
    public BookFace Front => _front;

    /// <summary>Shows the book, shut, with the title, colour and cover picture of a story.</summary>
    public void Init(PoemInfoData poem)
    {
        _bookObject.Active = true;
        _poemInfo = poem;
        _animator?.End();
        State = null;
        Rest(openness: 0);
        _front.Title.Text = Stage.Localization.Translate(poem.TitleLocalizationId);
        _front.Picture.Sprite = null;
        _setUp?.End();
        (_setUp = Lifetime.Begin()).Run(async () =>
        {
            _itemColor = ColourText.Parse(poem.ColorString);
            _front.Paint(_itemColor);
            _themeColoredElements.ForEach(element => element.Colour = BookFace.Shade(_itemColor, 0.86f));
            _front.Picture.Sprite = await AddressablesManager.GetSpriteHelper(poem.CoverId, ignoreCase: true);
        });
    }

    /// <summary>Puts one picture, or none, over both pages.</summary>
    public void SetIllustration(Sprite? sprite) =>
        _leftPage.Picture.Sprite = _rightPage.Picture.Sprite = _backIllustrationImage.Sprite = sprite;

    /// <summary>Has the pictures made at the scale that the book will grow to, once, before it flies.</summary>
    public void GrowsTo(float scale) =>
        _front.Picture.GrowsTo = _leftPage.Picture.GrowsTo = _rightPage.Picture.GrowsTo = _backIllustrationImage.GrowsTo =
            scale;

    /// <summary>Takes the book off the screen and lets go of its pictures.</summary>
    public void HideBook()
    {
        _animator?.End();
        _bookObject.Active = false;
        SetIllustration(null);
    }

    public void OnOpenAnimationFinished() => OpenAnimationFinished?.Invoke();

    public void OnCloseAnimationFinished() => CloseAnimationFinished?.Invoke();

    /// <summary>The picture that lies whole over both pages once the book is open, with the spine between.</summary>
    private void PlaceSpread()
    {
        _spread.Size = BookPage.SpreadSize;
        _spread.AnchorMin = _spread.AnchorMax = Anchor.Left;
        _gutter.Sized(GutterWidth, BookPage.SpreadSize.Y).AnchorMin = _gutter.AnchorMax = Anchor.Left;
    }
}
