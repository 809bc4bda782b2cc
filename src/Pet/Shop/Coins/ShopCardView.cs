/*
 * Shows a treasure, its reward and a film button with a lock over it. Taps on the card and on the
 * round button both end in AdsButtonClick. InitAdsReward switches between open and spent, and can
 * be called again whenever the state changes.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Pet.Shop.Coins;

/// <summary>A treasure, what it pays, and the button of the film that opens it. The whole card takes the tap.</summary>
public sealed class ShopCardView : Button
{
    private const float ButtonSize = 280;
    private const float BeckonScale = 1.07f;
    private const float BeckonSeconds = 0.6f;
    private const float LockSeconds = 0.4f;
    private const float SpentOpacity = 0.45f;

    private readonly Label _rewardText;
    private readonly RoundButton _adsButton;
    private readonly Box _adsLock;

    public ShopCardView()
    {
        this.Named("AdsCard").Sized(1160, 540).With(
            Treasure = new Image("coin-treasure").Sized(640, 490).At(Anchor.Left, 40),
            new Node().Sized(440, 540).At(Anchor.Right, -20).With(
                _rewardText = new Label(Theme.Number with { Size = 124 }).Named("Reward").Fill(10, 24, 10, 356),
                new Node().At(Anchor.Centre, 0, -74).With(
                    _adsButton = new RoundButton("Video", Icons.Film, Theme.Stories, ButtonSize),
                    _adsLock = new Box(Theme.Locked.Face, Box.Round) { Name = "Locked", Active = false }
                        .Sized(ButtonSize)
                        .With(new Image(Icons.Lock).Sized(ButtonSize * 0.62f)))));
        // The card and its button share one handler. A spent state disables only the round button,
        // so the card itself still raises the event and the listener has to check whether a film
        // is due.
        Tapped = _adsButton.Tapped = () => AdsButtonClick?.Invoke();
    }

    public event Action? AdsButtonClick;

    public Node Treasure { get; }

    public void InitAdsReward(string coinsReward, bool isActive)
    {
        // The tag sets a coin picture behind the number within the same label.
        _rewardText.Text = $"{coinsReward}<sprite name=coins>";
        _rewardText.FadeTo(isActive ? 1 : SpentOpacity, LockSeconds);
        (_adsButton.Interactable, _adsLock.Active) = (isActive, !isActive);
        // The beckoning runs on without an end. It is stopped and the size reset, or a button that
        // has just been spent could stay enlarged by up to 1.07.
        _adsButton.StopTweens();
        _adsButton.Scale = Vector2.One;
        if (isActive)
        {
            _adsButton.ScaleTo(BeckonScale, BeckonSeconds, Ease.InOutSine).BackAndForth();
        }
        else
        {
            // Starts from nothing, so the lock pops up anew at each call for a spent card.
            _adsLock.Scale = Vector2.Zero;
            _adsLock.ScaleTo(1, LockSeconds, Ease.OutBack);
        }
    }

    protected override void Draw(Painter painter) => painter.Box(Bounds, Theme.Well, Theme.CornerRadius);
}
