using Plumfeld.Data.Pet;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Pet.Shop;

/// <summary>The cards of one kind of care, in one tint, on a row that scrolls sideways.</summary>
public sealed class CareShelf : ScrollView
{
    /// <summary>Two cards and enough of the third to show that there are more.</summary>
    public const float ShelfWidth = 2 * (ShopCard.CardWidth + ShopCard.Gap) + 100;

    private readonly List<ShopProductView> _cards = [];
    private readonly string _cardName;
    private readonly SKColor _tint;

    /// <param name="cardName">Each card is named by this and its item's index.</param>
    public CareShelf(string cardName, SKColor tint)
        : base(Axes.Horizontal, new Row(ShopCard.Gap))
    {
        (_cardName, _tint) = (cardName, tint);
        this.Sized(ShelfWidth, ShopCard.CardHeight);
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

        Content.With(_cards);
    }
}
