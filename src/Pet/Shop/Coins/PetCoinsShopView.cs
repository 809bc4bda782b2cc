/*
 * Lays out the coins shop and cheers when the coins grow. Its owner sets the counter first, then
 * fills the film card, and later reports new totals, which are compared with the last one to
 * decide on a cheer. A tap on the card leaves as AdsTapEvent. The puppy pants from the start and
 * goes back to it after each cheer.
 */
using Plumfeld.Core.Audio;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;
using Plumfeld.Pet.Puppy;

namespace Plumfeld.Pet.Shop.Coins;

/// <summary>The coins shop, a market stall: the child's coins on its awning, and the cards that earn more.</summary>
public sealed class PetCoinsShopView : AnimatedPopupView
{
    public const string Address = "PetCoinsShopPopup";

    private const float CardsHeight = 540;
    private const float CheerSeconds = 0.18f;
    private const float CheerScale = 1.18f;
    private const float ClipFade = 0.15f;
    private const int CheerLegs = 4;

    private readonly CoinCounter _coins = new();
    private readonly ShopCardView _adsCard = new() { Active = false };
    private readonly Node _coinsPlace;
    private readonly Label _caption;
    private readonly Row _cards;
    private readonly PuppyFigure _puppy;
    private readonly ParticleSystem _fountain;
    private readonly Node _shield = new Node { CatchesTaps = true }.Fill();
    /// <summary>
    /// The amount last handed to the counter, kept because the counter may still be counting
    /// towards it when the next total arrives.
    /// </summary>
    private int _total;

    public PetCoinsShopView()
        : base(PopupShowAnimation.Top)
    {
        (Name, EscapeOnBackPressed, _coins.More.Active) = (Address, true, false);
        var stall = new Panel { Padding = new Padding(60, 150, 60, 56), Width = 1280 }.With(
            _caption = new Label(Theme.Body).Named("Caption").Sized(1160, 84),
            _cards = new Row(Theme.Gap) { Height = CardsHeight }.With(_adsCard),
            new Image("shop-awning") { Floats = true, CatchesTaps = true }.At(Anchor.Top, 0, 110).With(
                _coinsPlace = new Node { _coins }.At(Anchor.Top, 0, -56),
                new RoundButton("Close", Icons.Close, Theme.Love) { Tapped = Close }.At(Anchor.TopRight, 70, 24)));

        var shop = new Node().Sized(1900, 1030).With(
            stall.At(Anchor.Bottom, 150, 20),
            new Node { CatchesTaps = true }.Sized(440, 600).At(Anchor.BottomLeft, 20, 20).With(
                _puppy = new PuppyFigure { Scale = new Vector2(0.72f) }.At(Anchor.Bottom)),
            _fountain = new ParticleSystem(Fountain));
        // The shop is laid out at a fixed 1900 by 1030 and scaled as a whole to the room inside
        // the margin, to no more than 1.2 times, which is 2280 by 1236.
        PopupTransform.Add(new FitInside(shop, largestScale: 1.2f).Fill(Theme.Margin));
        _adsCard.AdsButtonClick += () => AdsTapEvent?.Invoke();

        // The second half of the double tap that opened it must neither close it nor start a film.
        Add(_shield);
        PopupShowAnimationFinished += _shield.Destroy;
        Pant();
    }

    public event Action? AdsTapEvent;

    private ParticleStyle Fountain => new([Stage.Content.Picture(Art.Coin)], Count: 26, Size: 130)
    {
        Direction = new(45, 135),
        Speed = new(1000, 2000),
        Gravity = 2600,
        Seconds = new(1.1f, 1.5f),
    };

    /// <summary>
    /// Sets the starting amount without a cheer. It must come before the first update, or the whole
    /// balance would count as a gain over 0.
    /// </summary>
    public void SetCoinsCounter(int coins) => _coins.Show(_total = coins);

    public void UpdateCurrencyWithAnimation(int coins)
    {
        // Compared before the total is overwritten below. From 50 to 80 there is a cheer; from 80
        // to 60 the counter just counts down.
        if (coins > _total)
        {
            Celebrate();
        }

        _coins.CountTo(_total = coins);
    }

    /// <param name="index">The card's place in the list. One outside the list counts as its nearer end.</param>
    public void InitAdsCard(string coinsReward, bool isActive, int index)
    {
        _caption.Text = Stage.Localization.Translate(isActive ? "loc_coins_shop_watch" : "loc_coins_shop_tomorrow");
        // The card is hidden from construction until this call, so a shop without a film to offer
        // shows none.
        _adsCard.Active = true;
        _adsCard.InitAdsReward(coinsReward, isActive);
        // Only the lower end is held here, so -1 becomes 0; an index past the end is left to
        // Insert.
        _cards.Insert(Math.Max(index, 0), _adsCard);
    }

    private void Celebrate()
    {
        Stage.Effects.Play(Sounds.Coins);
        // Taken in world space at each cheer, since the card lies inside the scaled stall and
        // moves with the layout.
        _fountain.WorldPosition = _adsCard.Treasure.WorldBounds.Centre;
        _fountain.Play();
        _puppy.Play("chosen", ClipFade, ended: Pant);
        // Back to full size first, so that a cheer which interrupts another does not start from a
        // half-grown counter.
        _coinsPlace.Scale = Vector2.One;
        _coinsPlace.ScaleTo(CheerScale, CheerSeconds).BackAndForth(CheerLegs);
    }

    private void Pant() => _puppy.Play("chosen-idle", ClipFade);
}
