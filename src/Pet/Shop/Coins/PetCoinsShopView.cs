using Plumfeld.Core.Popups;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Pet.Shop.Coins;

/// <summary>The coins shop: the child's coins, and the cards that earn more.</summary>
public sealed class PetCoinsShopView : AnimatedPopupView
{
    public const string Address = "PetCoinsShopPopup";

    private readonly CoinCounter _coins = new();
    private readonly Row _cards = new(Theme.Gap);
    private readonly ShopCardView _adsCard = new() { Active = false };

    public PetCoinsShopView()
        : base(PopupShowAnimation.Top)
    {
        (Name, EscapeOnBackPressed, _coins.More.Active) = (Address, true, false);
        var panel = new Panel
        {
            new Row(Theme.Gap) { _coins, new RoundButton("Close", Icons.Close, Theme.Love) { Tapped = Close } },
            _cards.With(_adsCard),
        };
        PopupTransform.Add(new FitInside(panel).Fill(Theme.Margin));
        _adsCard.AdsButtonClick += () => AdsTapEvent?.Invoke();
    }

    public event Action? AdsTapEvent;

    public void SetCoinsCounter(int coins) => _coins.Show(coins);

    public void UpdateCurrencyWithAnimation(int coins) => _coins.CountTo(coins);

    /// <param name="index">The card's place in the list. One outside the list counts as its nearer end.</param>
    public void InitAdsCard(string coinsReward, bool isActive, int index)
    {
        _adsCard.Active = true;
        _adsCard.InitAdsReward(coinsReward, isActive);
        _cards.Insert(Math.Max(index, 0), _adsCard);
    }
}
