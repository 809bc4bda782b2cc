/*
 * Fills the shop's shelves with cards and passes their taps on as events of the room. The Init
 * methods come first, since the updates and the tutorial getters work on the cards that the
 * shelves hold by then. Care cards are wired up in Stock, while the tab and skin events are raised
 * by handlers that the constructor attaches.
 */
using Plumfeld.Data.Pet;
using Plumfeld.Pet.Shop;

namespace Plumfeld.Pet.Room;

// The cards of the shop.
public sealed partial class DogLobbyView
{
    public event Action<ShopProductView>? BuyButtonTapEvent;

    /// <summary>A card's film button was tapped.</summary>
    public event Action<ShopProductView>? PlayButtonTapEvent;

    public event Action<ShopProductView>? LockedButtonTapEvent;

    public event Action<ShopTab>? ChangeShopTabEvent;

    public event Action<ShopSkinProductView>? ApplySkinTapEvent;

    /// <summary>
    /// Gathered afresh on each read, so it follows the shelves as they are stocked. Skin cards are
    /// not among them.
    /// </summary>
    private IEnumerable<ShopProductView> CareCards =>
        [.. _shop.Food.Cards, .. _shop.Toys.Cards, .. _shop.Diapers.Cards, .. _shop.Beds.Cards];

    public void InitFood(IEnumerable<FoodCategoryData> items) => Stock(_shop.Food, items);

    public void InitToys(IEnumerable<ToysCategoryData> items) => Stock(_shop.Toys, items);

    public void InitBeds(IEnumerable<BedsCategoryData> items) => Stock(_shop.Beds, items);

    public void InitDiapers(IEnumerable<DiapersCategoryData> items) => Stock(_shop.Diapers, items);

    public void InitSkins(IEnumerable<SkinProductData> skins) => _shop.Skins.InitSkins(skins);

    /// <summary>
    /// The kind is needed beside the index, because foods and toys both count from 0. Without a
    /// matching card nothing happens.
    /// </summary>
    public void UpdateProduct(PetAnimationsEnum kind, int index) => CareCards
        .FirstOrDefault(card => card.ShopItemData.AnimationType == kind && card.ShopItemData.Index == index)
        ?.UpdateProduct();

    public void UpdateSkinsPanel() => _shop.Skins.UpdateSkinsPanel();

    /// <summary>Redraws every card, with its days.</summary>
    public void UpdateAllCards()
    {
        foreach (var card in CareCards)
        {
            card.UpdateProduct();
        }

        foreach (var card in _shop.Skins.Cards)
        {
            // A skin card is redrawn by giving it its own data again.
            card.InitProduct(card.SkinProductData);
        }
    }

    public void ProductsSetInteractable(bool interactable)
    {
        foreach (var card in CareCards)
        {
            card.SetInteractable(interactable);
        }
    }

    /// <summary>
    /// The food shelf must be stocked before this, or there is no first card to return.
    /// </summary>
    public ShopProductView GetTutorialFoodItem() => _shop.Food.Cards[0];

    public ShopProductView GetTutorialToyItem() => _shop.Toys.Cards[0];

    private void Stock(CareShelf shelf, IEnumerable<BaseShopItemData> items)
    {
        shelf.Stock(items);
        foreach (var card in shelf.Cards)
        {
            // Each handler reads the room's event at the moment of the tap, so listeners that join
            // after stocking are reached too.
            card.BuyButtonTapEvent += tapped => BuyButtonTapEvent?.Invoke(tapped);
            card.PlayButtonTapEvent += tapped => PlayButtonTapEvent?.Invoke(tapped);
            card.LockedButtonTapEvent += tapped => LockedButtonTapEvent?.Invoke(tapped);
        }
    }
}
