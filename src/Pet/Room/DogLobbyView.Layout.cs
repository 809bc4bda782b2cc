using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Shop;

namespace Plumfeld.Pet.Room;

// One layout serves every window: the shop takes the right side, and the puppy grows into what is left.
public sealed partial class DogLobbyView
{
    private const float EdgeGap = 30;
    private const float TopBarHeight = 220;

    /// <summary>The tutorial's words stand below the top bar, and the puppy's head keeps below them.</summary>
    private const float SpeechHeight = 180;

    /// <summary>At this height the shop shows three shelves and the top of the fourth, and so that it scrolls.</summary>
    private const float BestShopHeight = 1400;
    private const float LargestShopScale = 1.05f;

    /// <summary>Messes are placed by their middles, so their layer keeps this far from the controls.</summary>
    private const float MessInset = 130;
    private const float FloorShare = 0.36f;

    protected override void Arrange(float widthOnOffer)
    {
        var shopHeight = Height - 2 * EdgeGap - Theme.LipHeight;
        var shopScale = Math.Clamp(shopHeight / BestShopHeight, ShopPanel.SmallestScale, LargestShopScale);
        (_shop.Scale, _shop.Height) = (new Vector2(shopScale), shopHeight / shopScale);

        var shopSide = ShopPanel.PanelWidth * shopScale + EdgeGap;
        _besideShop.Fill(0, 0, _roomControls.Active ? shopSide : 0, 0);

        // In a narrow window the bar of hearts, coins and camera shrinks, so that it keeps clear of the way back.
        var barRoom = Width - shopSide - Theme.Gap - (Theme.Margin + _lobbyButtons.Width + Theme.Gap);
        _topBar.Scale = new Vector2(Math.Min(1, barRoom / _topBar.Width));
        _scenery.FreeSpace = new Vector2(Width - shopSide, Height - TopBarHeight - SpeechHeight);

        // In a low window the lobby's buttons reach down to the floor.
        var wallHeight = Height * (1 - FloorShare);
        var coversFloor = _lobbyButtons.Active && Theme.Margin + _lobbyButtons.Height > wallHeight;
        var buttonsSide = coversFloor ? _lobbyButtons.Width : 0;
        _messes.Fill(buttonsSide + MessInset, wallHeight, shopSide + MessInset, MessInset);
        PlaceTalkButton();
        base.Arrange(widthOnOffer);
    }

    // The talk button stands under the lobby's buttons, or beside them where a low window leaves no room below.
    private void PlaceTalkButton()
    {
        if (_voice.MicButton is not { } talk)
        {
            return;
        }

        var columnBottom = Height - Theme.Margin - _lobbyButtons.Height;
        var isBelowRoomy = !_lobbyButtons.Active || columnBottom >= TalkButtonRise + talk.Height + Theme.Gap;
        var x = isBelowRoomy ? Theme.Margin + TalkButtonInset : Theme.Margin + _lobbyButtons.Width + Theme.Gap;
        talk.AnchoredPosition = new Vector2(x, TalkButtonRise);
    }
}
