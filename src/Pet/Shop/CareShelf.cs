using Plumfeld.Data.Pet;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Pet.Shop;

/// <summary>The cards of one kind of care, in two columns and one tint, under the picture of that kind.</summary>
public sealed class CareShelf : Column
{
    public const float ShelfWidth = 2 * ShopCard.CardWidth + ShopCard.Gap;

    private const float SignSize = 68;
    private const float SignGap = 8;
    private const float RuleHeight = 10;

    private readonly List<ShopProductView> _cards = [];
    private readonly string _cardName;
    private readonly SKColor _tint;
    private readonly Grid _grid = new()
    {
        CellSize = new Vector2(ShopCard.CardWidth, ShopCard.CardHeight),
        Spacing = new Vector2(ShopCard.Gap),
        Constraint = GridConstraint.FixedColumnCount,
        ConstraintCount = 2,
    };

    /// <param name="cardName">Each card is named by this and its item's index.</param>
    public CareShelf(string cardName, string icon, SKColor tint)
        : base(SignGap)
    {
        (_cardName, _tint) = (cardName, tint);
        var sign = new Row(ShopCard.Gap) { Width = ShelfWidth, Padding = new Padding(ShopCard.Gap, 0) };
        this.With(sign.With(Rule(), new Image(icon).Sized(SignSize), Rule()), _grid);
    }

    /// <summary>In the order of the catalogue.</summary>
    public IReadOnlyList<ShopProductView> Cards => _cards;

    /// <summary>Builds a card for each item. Their days and film marks are set beforehand.</summary>
    public void Stock(IEnumerable<BaseShopItemData> items)
    {
        _cards.ForEach(card => card.Destroy());
        _cards.Clear();
        foreach (var item in items)
        {
            item.Sprite = Stage.Content.Picture(item.ProductImageId.ToLowerInvariant());
            _cards.Add(new ShopProductView($"{_cardName}{item.Index}", _tint, item));
        }

        _grid.With(_cards);
    }

    private Box Rule() => new(_tint, Box.Round) { Height = RuleHeight, Flex = 1 };
}
