using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Pet.Shop.Coins;

/// <summary>A treasure, what it holds, and the button of the film that opens it. The whole card takes the tap.</summary>
public sealed class ShopCardView : Button
{
    private const float BeckonScale = 1.06f;
    private const float BeckonSeconds = 0.6f;

    private readonly Label _rewardText;
    private readonly PillButton _adsButton;
    private readonly Node _adsLock;

    public ShopCardView()
    {
        this.Named("AdsCard").Sized(560, 640).With(
            Treasure = new Image(Art.Coin).Sized(400, 320).At(Anchor.Top, 0, -16),
            _rewardText = new Label(Theme.Number with { Size = 104 }).Named("Reward").At(Anchor.Centre, 0, -50),
            _adsButton = new PillButton("Video", Icons.Play, Theme.Go).At(Anchor.Bottom, 0, 44),
            _adsLock = new Box(Theme.Paper.Face.WithAlpha(150), Theme.CornerRadius) { Name = "Locked" }.Fill().With(
                new Image("padlock").Sized(260)));
        Tapped = _adsButton.Tapped = () => AdsButtonClick?.Invoke();
    }

    public event Action? AdsButtonClick;

    public Node Treasure { get; }

    public void InitAdsReward(string coinsReward, bool isActive)
    {
        _rewardText.Text = $"{coinsReward}<sprite name=coins>";
        (_adsButton.Interactable, _adsLock.Active) = (isActive, !isActive);
        _adsButton.StopTweens();
        _adsButton.Scale = Vector2.One;
        if (isActive)
        {
            _adsButton.ScaleTo(BeckonScale, BeckonSeconds, Ease.InOutSine).BackAndForth();
        }
    }

    protected override void Draw(Painter painter) => painter.Slab(Bounds, Theme.Paper, Theme.CornerRadius);
}
