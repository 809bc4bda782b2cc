using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Lobby.Books;

/// <summary>
/// The front of a hard-cover book: a board in the book's colour with a darker spine, the cover picture in a light
/// window, the title in white beneath, and the paper of the pages peeking out at the edge.
/// </summary>
public sealed class BookFace : Node
{
    /// <summary>A book as it stands on a shelf. The open book and the preview scale it.</summary>
    public static readonly Vector2 CoverSize = new(300, 400);

    private const float PagesPeek = 8;
    private const float Corner = 22;
    private const float SpineWidth = 30;
    private const float CreaseWidth = 4;
    private const float WindowTop = 18;
    private const float WindowSide = 236;
    private const float WindowHeight = 254;
    private const float WindowRim = 7;
    private const float TitleTop = WindowTop + WindowHeight + 6;
    private const float TitleMargin = 14;

    private static readonly SKColor PageEdge = 0xFFF1E4C8;
    private static readonly TextStyle TitleStyle = new(Theme.HeadingFont, 44, SKColors.White);

    private readonly Box _board = new(SKColors.Gray, Corner);
    private readonly Box _spine = new(SKColors.DarkGray, Corner);
    private readonly Box _spineEdge = new(SKColors.DarkGray);
    private readonly Box _crease = new(SKColors.LightGray);
    private readonly Box _window = new(SKColors.White, 18);

    public BookFace()
    {
        var board = CoverSize - new Vector2(PagesPeek);
        var windowLeft = SpineWidth + (board.X - SpineWidth - WindowSide) / 2;
        this.Sized(CoverSize.X, CoverSize.Y).With(
            Place(new Box(PageEdge, Corner), PagesPeek, PagesPeek, board.X, board.Y),
            Place(_board, 0, 0, board.X, board.Y),
            Place(_spine, 0, 0, SpineWidth, board.Y),
            Place(_spineEdge, SpineWidth / 2, 0, SpineWidth / 2, board.Y),
            Place(_crease, SpineWidth, 0, CreaseWidth, board.Y),
            Place(_window, windowLeft, WindowTop, WindowSide, WindowHeight),
            Place(
                Picture,
                windowLeft + WindowRim,
                WindowTop + WindowRim,
                WindowSide - 2 * WindowRim,
                WindowHeight - 2 * WindowRim),
            Place(
                Title,
                SpineWidth + TitleMargin / 2,
                TitleTop,
                board.X - SpineWidth - 1.5f * TitleMargin,
                board.Y - TitleTop - TitleMargin));
    }

    /// <summary>The cover picture. It stays empty while the picture has not come.</summary>
    public Image Picture { get; } = new() { Fit = ImageFit.Cover };

    public Label Title { get; } = new(TitleStyle);

    /// <summary>The colour last painted on the board.</summary>
    public SKColor Colour => _board.Colour;

    /// <summary>Colours the board, and the spine, crease and window in shades of it.</summary>
    public void Paint(SKColor colour)
    {
        _board.Colour = colour;
        _spine.Colour = _spineEdge.Colour = Shade(colour, 0.8f);
        _crease.Colour = Mix(colour, SKColors.White, 0.3f);
        _window.Colour = Mix(colour, SKColors.White, 0.78f);
    }

    /// <summary>A darker colour of the same hue.</summary>
    public static SKColor Shade(SKColor colour, float share) =>
        new((byte)(colour.Red * share), (byte)(colour.Green * share), (byte)(colour.Blue * share), colour.Alpha);

    public static SKColor Mix(SKColor colour, SKColor other, float share) => new(
        (byte)float.Lerp(colour.Red, other.Red, share),
        (byte)float.Lerp(colour.Green, other.Green, share),
        (byte)float.Lerp(colour.Blue, other.Blue, share),
        colour.Alpha);

    /// <summary>Puts a part at a place of the book as it is drawn: from the top left, y down.</summary>
    private static T Place<T>(T part, float x, float y, float width, float height) where T : Node =>
        part.At(Anchor.TopLeft, x, -y).Sized(width, height);
}
