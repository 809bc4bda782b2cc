using Plumfeld.Core.Helpers;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Data.Settings;

namespace Plumfeld.Core.Progress;

public sealed partial class ProgressManager
{
    /// <summary>The answer of <see cref="GetAdsShopItem"/> when no video is on offer.</summary>
    public const int NoAdsItem = -1;

    private const int ItemsInTheDraw = 3;
    private const int CoinsWithoutCard = 5;

    private static readonly PetAnimationsEnum[] CareKinds =
        [PetAnimationsEnum.Eat, PetAnimationsEnum.Toilet, PetAnimationsEnum.Sleep, PetAnimationsEnum.Play];

    /// <summary>Starts the video counters afresh on a later calendar day. A clock set back earns nothing.</summary>
    public void UpdateAdsValues()
    {
        if (Record.StartAdsTimer == DateTime.MinValue)
        {
            Record.StartAdsTimer = clock.Now;
        }

        if (clock.Now.Date > Record.StartAdsTimer.Date || Record.AdsShopItems is not { Count: > 0 })
        {
            ResetAllAdsValues();
        }
    }

    public void ResetAllAdsValues()
    {
        Record.StartAdsTimer = clock.Now;
        Record.CountShowAdsCurrency = new() { [CurrencyType.Coins] = 0 };
        Record.AdsShopItems = CareKinds.ToDictionary(
            kind => kind,
            _ => new AdsShopItemData { AdsShopItemIndex = NoAdsItem, IsReset = true });
    }

    /// <summary>Draws the item of a kind that a video pays for today: once a day, after the tutorial.</summary>
    public void SetAdsShopItems(PetAnimationsEnum kind, IEnumerable<BaseShopItemData> items)
    {
        if (OfferFor(kind) is not { IsReset: true } offer || !Record.TutorialFinished)
        {
            return;
        }

        var candidates = items.Take(ItemsInTheDraw).ToList();
        candidates.ForEach(item => item.DaysToUnlockRemained = item.DaysToUnlock - Record.ActiveDaysCount);
        candidates.RemoveAll(item => item.IsLocked);
        offer.AdsShopItemIndex = candidates.Count > 0 ? candidates.RandomElement().Index : NoAdsItem;
        offer.AdsShopItemCount = 0;
        offer.IsReset = false;
    }

    /// <summary>The index of the item that a video pays for now. A kind with no counter resets them all.</summary>
    public int GetAdsShopItem(PetAnimationsEnum kind)
    {
        if (!CareKinds.Contains(kind) || OfferFor(kind) is not { } offer)
        {
            ResetAllAdsValues();
            return NoAdsItem;
        }

        return offer.AdsShopItemCount < limits.GetShopLimit(kind) ? offer.AdsShopItemIndex : NoAdsItem;
    }

    /// <summary>Counts a video that was watched for a care item.</summary>
    public void ShowShopItemAds(PetAnimationsEnum kind) => OfferFor(kind)?.AdsShopItemCount += 1;

    public AdsBankItem? GetAdsBankItem(CurrencyType currencyType) => limits.GetAdsBankItem(currencyType);

    /// <summary>Whether another video for coins may be offered today.</summary>
    public bool IsShowBankCurrencyAds(CurrencyType currencyType) =>
        GetAdsBankItem(currencyType) is { } card && VideosWatchedFor(currencyType) < card.CountShowInDay;

    /// <summary>Pays for a video that was watched for coins, and counts it.</summary>
    public void ShowBankCurrencyAds(CurrencyType currencyType)
    {
        // Counted first, so that the save of the coins holds the count too.
        Record.CountShowAdsCurrency[currencyType] = VideosWatchedFor(currencyType) + 1;
        AddCoins(GetAdsBankItem(currencyType)?.CountRewards ?? CoinsWithoutCard);
    }

    private AdsShopItemData? OfferFor(PetAnimationsEnum kind) => Record.AdsShopItems?.GetValueOrDefault(kind);

    private int VideosWatchedFor(CurrencyType currency) => Record.CountShowAdsCurrency.GetValueOrDefault(currency);
}
