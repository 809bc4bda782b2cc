/*
 * Stocks the care shop and sells from it, for coins or for a video. Offer marks each item with its
 * days left and whether it is today's video item, and the view then shows the cards.
 * RestockEachDay repeats the marking when the date moves on. Both ways of paying end in Give,
 * which starts the puppy's animation and tells the cleanup game.
 */
using Plumfeld.Analytics.Advertising;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Data.Pet;
using Plumfeld.Engine.Flow;
using Plumfeld.Pet.Shop;

namespace Plumfeld.Pet.Room;

// The care items: which are on offer today, and how they are paid for.
public sealed partial class PetSceneController
{
    private void InitShopItems()
    {
        InitializeProducts();
        view.InitBeds(petItems.BedsItems);
        view.InitDiapers(petItems.DiapersItems);
        view.InitFood(petItems.FoodItems);
        view.InitToys(petItems.ToysItems);
        InitializeSkins();
        view.InitSkins(petItems.SkinProducts);
    }

    private void InitializeProducts()
    {
        // The days are brought up to date first, because Offer counts each item's remaining days
        // from them.
        progress.UpdateActiveDays();
        progress.UpdateAdsValues();
        Offer(PetAnimationsEnum.Play, petItems.ToysItems);
        Offer(PetAnimationsEnum.Eat, petItems.FoodItems);
        Offer(PetAnimationsEnum.Toilet, petItems.DiapersItems);
        Offer(PetAnimationsEnum.Sleep, petItems.BedsItems);
    }

    private void Offer(PetAnimationsEnum kind, IReadOnlyList<BaseShopItemData> items)
    {
        // Comes before the loop, since IsTodaysVideoItem asks the record for the chosen item of
        // this kind.
        progress.SetAdsShopItems(kind, items);
        foreach (var item in items)
        {
            // An item for day 5 has 2 days left after 3 played days, and -2 after 7; the number
            // isn't cut off at zero.
            item.DaysToUnlockRemained = item.DaysToUnlock - progress.GetPlayedDaysCount();
            item.IsAds = IsTodaysVideoItem(item);
        }
    }

    private bool IsTodaysVideoItem(BaseShopItemData item) => item.Index == progress.GetAdsShopItem(item.AnimationType);

    // A room that is only ever minimised must still see new days, or nothing in it would unlock.
    private async Task RestockEachDay()
    {
        var clock = stage.Host.Clock;
        while (true)
        {
            var stockedOn = clock.Now.Date;
            // A midnight that passes during a pause is noticed once the stage runs again, and
            // several missed days lead to a single restock.
            await Wait.Until(() => !stage.IsPaused && clock.Now.Date > stockedOn);
            Restock();
        }
    }

    private void Restock()
    {
        InitializeProducts();
        InitializeSkins();
        view.UpdateAllCards();
    }

    private void BuyForCoins(ShopProductView card)
    {
        var item = card.ShopItemData;
        // A busy puppy takes nothing, so this test must come before any coins are spent.
        if (dog.IsBusy)
        {
            return;
        }

        // SpendCoins both tries the payment and reports it; a refusal leads to the coin shop.
        if (progress.SpendCoins(item.Price))
        {
            analytics.BuyCareItem(item.AnimationType);
            Give(item);
        }
        else
        {
            OpenCoinsShop();
        }
    }

    private void BuyForVideo(ShopProductView card) => scene.Run(async () =>
    {
        // The item is held from before the film, so the child gets what was tapped even if Restock
        // changes the cards meanwhile. The film comes last in the test, so none is shown for a
        // busy puppy or an outdated offer.
        var item = card.ShopItemData;
        if (!dog.IsBusy
            && IsTodaysVideoItem(item)
            && await ads.ShowRewardedVideoAsync(AdPlacement.shop_reward) == ShowResult.Finished)
        {
            // The used offer is recorded before Restock, which reads the record to mark the cards.
            progress.ShowShopItemAds(item.AnimationType);

            // After a midnight in the middle of the film, it is another card whose offer has been used up.
            Restock();
            Give(item);
        }
    });

    private void Give(BaseShopItemData item)
    {
        dog.PlayProductAnimation(item);
        cleanupGame.PetActionPurchased();
    }

    private void OpenCoinsShop()
    {
        analytics.ShopOpened();
        coinsShop.ShowPopup();
    }

    private void ExplainLock(ShopCard card) => infoPopup.ShowPopup(TutorialInfoType.locked_products_info);
}
