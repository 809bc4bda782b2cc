using Plumfeld.Data.Pet;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Shop;

/// <summary>The skin cards in four rows that scroll. It has no ground of its own: its owner gives it a place.</summary>
public sealed class SkinsPanel : ScrollView
{
    private const int RowCount = 4;

    private readonly Row[] _rows = [.. Enumerable.Range(0, RowCount).Select(_ => new Row(ShopCard.Gap))];
    private readonly List<ShopSkinProductView> _cards = [];

    public SkinsPanel()
        : base(Axes.Vertical, new Column(ShopCard.Gap)) => this.Named("Skins").Content.With(_rows);

    public event Action<ShopSkinProductView>? ApplySkinTapEvent;

    /// <summary>In the order of the catalogue.</summary>
    public IReadOnlyList<ShopSkinProductView> Cards => _cards;

    /// <summary>Builds a card for each skin. Their states and days are set beforehand.</summary>
    public void InitSkins(IEnumerable<SkinProductData> skins)
    {
        _cards.ForEach(card => card.Destroy());
        _cards.Clear();
        foreach (var skin in skins)
        {
            (skin.Sprite, skin.PoopSprite) = (PictureOf(skin.SkinShopId), PictureOf(skin.PoopSpriteId));
            var card = new ShopSkinProductView(skin);
            card.ApplySkinEvent += tapped => ApplySkinTapEvent?.Invoke(tapped);
            _rows[skin.SkinShopRow is > 1 and <= RowCount ? skin.SkinShopRow - 1 : 0].Add(card);
            _cards.Add(card);
        }
    }

    /// <summary>Shows the present state of each skin.</summary>
    public void UpdateSkinsPanel() => _cards.ForEach(card => card.UpdateStatusOverlay());

    private Sprite? PictureOf(string id) => id is "" ? null : Stage.Content.Picture(id.ToLowerInvariant());
}
