using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Books;

/// <summary>One page of the open book: paper, and its half of the picture that spreads over both pages.</summary>
public sealed class BookPage : Node
{
    /// <summary>How much of the board shows around the pages.</summary>
    public const float BoardRim = 12;

    /// <summary>The paper around the picture.</summary>
    public const float Margin = 10;

    public BookPage(bool isLeft)
    {
        var window = BookFace.CoverSize - new Vector2(BoardRim + 2 * Margin, 2 * (BoardRim + Margin));
        Picture = new Image { Fit = ImageFit.Cover }
            .At(isLeft ? Anchor.Left : Anchor.Right)
            .Sized(2 * (window.X + Margin), window.Y);
        var (outer, spine) = (BoardRim, 0f);
        this.Fill(isLeft ? outer : spine, BoardRim, isLeft ? spine : outer, BoardRim).With(
            new Box(Theme.Paper.Lip, 12).Fill(),
            new Box(Theme.Paper.Face, 10).Fill(0, 0, 0, 5),
            new Node { Clips = true }.Fill(Margin).With(Picture));
    }

    /// <summary>The picture on both windows: it lies across the spine, and each page shows its own half.</summary>
    public static Vector2 SpreadSize =>
        new(2 * (BookFace.CoverSize.X - BoardRim - Margin), BookFace.CoverSize.Y - 2 * (BoardRim + Margin));

    /// <summary>Twice as wide as the page's window, less the paper at the spine.</summary>
    public Image Picture { get; }
}
