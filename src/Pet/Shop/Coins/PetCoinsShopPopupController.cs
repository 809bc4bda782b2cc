/*
 * Opens the coins shop, fills it from the player's progress and keeps it up to date while it is
 * open. ShowPopupWindow sets the counter and the film card before it subscribes and shows the
 * view; OnClosing takes the game state and the subscriptions back. A film watched to its end is
 * recorded in progress, and the counter follows UpdateCurrencyEvent rather than the film's
 * handler.
 */
using Plumfeld.Analytics.Advertising;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Progress;
using Plumfeld.Data.Player;
using Plumfeld.Engine;

namespace Plumfeld.Pet.Shop.Coins;

/// <summary>Opens the coins shop, where a film watched to its end pays coins a few times a day.</summary>
public sealed class PetCoinsShopPopupController : BasePopupController
{
    private readonly Stage _stage;
    private readonly ProgressManager _progress;
    private readonly ApplovinAdsController _ads;
    /// <summary>
    /// Null while no shop is open. Subscribe, Unsubscribe and the currency handler rely on its
    /// being set.
    /// </summary>
    private PetCoinsShopView? _popupView;

    public PetCoinsShopPopupController(
        Stage stage, PopupManager popups, ProgressManager progress, ApplovinAdsController ads)
        : base(popups) => (_stage, _progress, _ads) = (stage, progress, ads);

    /// <summary>Does nothing while the shop is open or opening.</summary>
    public void ShowPopup() => _stage.Run(async () =>
    {
        if (_popupView is null && await GetView<PetCoinsShopView>(PetCoinsShopView.Address) is not null)
        {
            ShowPopup(out _popupView);
        }
    });

    public override void Subscribe()
    {
        _popupView!.RequestCloseEvent += OnClosing;
        _popupView.AdsTapEvent += OnAdsTap;
        _progress.UpdateCurrencyEvent += OnCurrencyChanged;
    }

    public override void Unsubscribe()
    {
        _popupView!.RequestCloseEvent -= OnClosing;
        _popupView.AdsTapEvent -= OnAdsTap;
        _progress.UpdateCurrencyEvent -= OnCurrencyChanged;
    }

    protected override void ShowPopupWindow()
    {
        // Cleared on CloseEvent rather than on RequestCloseEvent, whose handler still needs the
        // field to unsubscribe.
        _popupView!.CloseEvent += () => _popupView = null;
        _popupView.SetCoinsCounter(_progress.GetCoinsCount());
        InitAdsCard();
        _progress.ChangeGameState(GameState.offers, isOpen: true);
        Subscribe();
        _popupView.ShowPopup(instant: false);
    }

    private void InitAdsCard()
    {
        _progress.UpdateAdsValues();
        if (_progress.GetAdsBankItem(CurrencyType.Coins) is { } card)
        {
            var isActive = _progress.IsShowBankCurrencyAds(CurrencyType.Coins);
            // OrderIndex counts from 1 and the card's place from 0: 3 becomes 2, while 1, 0 and
            // anything below become 0.
            _popupView?.InitAdsCard($"{card.CountRewards}", isActive, Math.Max(card.OrderIndex, 1) - 1);
        }
    }

    private void OnAdsTap() => _stage.Run(async () =>
    {
        // Asked again at the tap, because the card may have been filled some time ago. A film that
        // ends with any result but Finished changes nothing.
        if (_progress.IsShowBankCurrencyAds(CurrencyType.Coins)
            && await _ads.ShowRewardedVideoAsync(AdPlacement.bank_adv) == ShowResult.Finished)
        {
            _progress.ShowBankCurrencyAds(CurrencyType.Coins);
            InitAdsCard();
        }
    });

    private void OnCurrencyChanged(CurrencyType currency, int before, int after)
    {
        if (currency == CurrencyType.Coins)
        {
            _popupView!.UpdateCurrencyWithAnimation(after);
        }
    }

    private void OnClosing()
    {
        _progress.ChangeGameState(GameState.offers, isOpen: false);
        Unsubscribe();
    }
}
