using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using SkiaSharp;

namespace Plumfeld.Lobby.Shelves;

/// <summary>The card of a game or a page to colour: a picture on paper with a coloured lip, and a title beneath.</summary>
public sealed class CoverCard : Node
{
    public static readonly Vector2 CardSize = new(340, 400);

    private const float Corner = 40;
    private const float Rim = 16;

    /// <summary>A card without a title that a picture to colour fills, in its shape of 4:3.</summary>
    public static readonly Vector2 PictureCardSize = new(
        (CardSize.Y - 2 * Rim - Theme.LipHeight) * 4 / 3 + 2 * Rim,
        CardSize.Y);

    private static readonly TextStyle TitleStyle = new(Theme.HeadingFont, 42, Theme.Ink);

    private readonly Box _lip = new(Theme.Paint.Lip, Corner);
    private readonly Box _face = new(Theme.Paper.Face, Corner);

    public CoverCard(bool hasTitle)
        : this(hasTitle, CardSize)
    {
    }

    public CoverCard(bool hasTitle, Vector2 size)
    {
        var pictureHeight = hasTitle ? size.Y - 120 : size.Y - 2 * Rim - Theme.LipHeight;
        this.Sized(size.X, size.Y).With(
            _lip.Fill(),
            _face.Fill(0, 0, 0, Theme.LipHeight),
            Picture.At(Anchor.Top, 0, -Rim).Sized(size.X - 2 * Rim, pictureHeight),
            Title.Fill(Rim, Rim + pictureHeight, Rim, Rim + Theme.LipHeight));
        Title.Active = hasTitle;
    }

    public CoverPicture Picture { get; } = new();

    public Label Title { get; } = new(TitleStyle);

    /// <summary>Edges the card in the colour of its game.</summary>
    public void Paint(SKColor colour) => _lip.Colour = colour;
}
