/*
 * Shows one care item as a shop card and picks one of three buttons for it: locked, video or buy.
 * The constructor ties the buttons to the card's events and fills the card through InitProduct,
 * which can also give it another item later. The card holds on to its item, so after a change in
 * that item's data UpdateProduct draws it afresh.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Pet;
using Plumfeld.Engine.Nodes;
using SkiaSharp;

namespace Plumfeld.Pet.Shop;

/// <summary>The card of one care item, with its price, today's film, or the days until it unlocks.</summary>
public sealed class ShopProductView : ShopCard
{
    private const float LockedOpacity = 0.55f;

    private readonly CardButton _buyButton = new("Buy", Art.Coin, Theme.Go);
    private readonly CardButton _playButton = new("Video", Icons.Film, Theme.Stories);

    public ShopProductView(string name, SKColor tint, BaseShopItemData item)
        : base(name, tint)
    {
        this.With(_buyButton, _playButton);
        _buyButton.Tapped = () => BuyButtonTapEvent?.Invoke(this);
        _playButton.Tapped = () => PlayButtonTapEvent?.Invoke(this);
        LockedButton.Tapped = () => LockedButtonTapEvent?.Invoke(this);
        ShopItemData = item;
        UpdateProduct();
    }

    public event Action<ShopProductView>? BuyButtonTapEvent;

    /// <summary>The film's button was tapped.</summary>
    public event Action<ShopProductView>? PlayButtonTapEvent;

    public event Action<ShopProductView>? LockedButtonTapEvent;

    public BaseShopItemData ShopItemData { get; private set; }

    /// <summary>
    /// Null leaves the card showing the item it already has.
    /// </summary>
    public void InitProduct(BaseShopItemData? item)
    {
        if (item is null)
        {
            return;
        }

        ShopItemData = item;
        (Picture.Sprite, Picture.Opacity) = (item.Sprite, item.IsLocked ? LockedOpacity : 1);
        _buyButton.Caption = $"{item.Price}";
        ShowDaysToUnlock(item.DaysToUnlockRemained);
        // The lock is tested first, so an item that is both locked and marked for ads gets the
        // locked button; the price button is left for items that are neither.
        ShowButton(item.IsLocked ? LockedButton : item.IsAds ? _playButton : _buyButton);
    }

    public void UpdateProduct() => InitProduct(ShopItemData);

    /// <summary>A locked card always answers.</summary>
    public void SetInteractable(bool interactable) => _buyButton.Interactable = _playButton.Interactable = interactable;
}
