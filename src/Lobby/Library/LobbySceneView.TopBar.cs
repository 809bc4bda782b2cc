/*
 * Builds the lobby's top bar and connects its controls. TopBar creates the three tabs, sizes the
 * search panel and lays everything out in one row; WireTopBar then ties the taps to the lobby's
 * events and the tabs to ApplyTab. The constructor calls them in that order, since WireTopBar
 * needs the tabs that TopBar creates. Name, avatar and coins are filled in later through the
 * public methods.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Lobby.Library;

// The bar along the top: who is playing, the search, the three tabs, the coins, and the way back to the puppy.
public sealed partial class LobbySceneView
{
    public const float TopBarHeight = 230;

    private const float SearchWidth = 440;
    private const float TabWidth = 200;
    private const float ClearSide = 88;
    /// <summary>
    /// Measured from the right end of the search field: the clear button starts at 440 - 112 = 328
    /// and ends at 328 + 88 = 416, which leaves 24 inside the field.
    /// </summary>
    private const float ClearInset = 112;

    private readonly ProfileButton _profileSettingsButton = new();
    private readonly TabBar _tabs = new();
    private readonly CoinCounter _coinsCounter = new();
    private readonly RoundButton _petLobbyButton = new("Pet", "puppy-head", Theme.Paint);
    private readonly RoundButton _favoriteButton2 = new("Favourites", Icons.Heart, Theme.Love);
    private readonly Node _searchPanel = new() { Name = "SearchPanel" };
    private readonly TextField _searchInputField = new("Search", Icons.Search);
    private readonly RoundButton _searchClearButton = new("ClearSearch", Icons.Close, Theme.Locked, size: ClearSide);
    private readonly Garland _garland;
    /// <summary>
    /// The three tabs are null until TopBar has run, so whatever uses them with "!" has to come
    /// after it.
    /// </summary>
    private Tab? _betterTogglePoems;
    private Tab? _betterToggleGames;
    private Tab? _betterTogglePrintables;

    /// <summary>The name, and the avatar at that place among the avatars. Another place keeps the one shown.</summary>
    public void SetPlayerName(string name, int avatarId)
    {
        _profileSettingsButton.NameLabel.Text = name;
        // The name changes at once, the avatar only when the atlas has loaded. A negative place or
        // one past the last sprite gives null here, and the sprite is then left alone.
        Run(async () =>
        {
            if ((await Stage.Content.Load<SpriteAtlas>(Art.Avatars)).Sprites.ElementAtOrDefault(avatarId) is { } face)
            {
                _profileSettingsButton.Avatar.Sprite = face;
            }
        });
    }

    /// <summary>The name on the profile button.</summary>
    public string ProfileName => _profileSettingsButton.NameLabel.Text;

    /// <summary>The picture on the profile button.</summary>
    public string? ProfileAvatar => _profileSettingsButton.Avatar.Sprite?.Name;

    public void InitCoins(int coins) => _coinsCounter.Show(coins);

    public void UpdateCurrencyWithAnimation(int coins) => _coinsCounter.CountTo(coins);

    /// <summary>
    /// Meant to run once for each view: every call adds three more tabs to the bar and replaces the
    /// fields that hold them.
    /// </summary>
    private Node TopBar()
    {
        _betterTogglePoems = _tabs.Add("LibraryTab", Icons.Books, Theme.Stories);
        _betterToggleGames = _tabs.Add("GamesTab", Icons.Games, Theme.Reward);
        _betterTogglePrintables = _tabs.Add("PaintTab", Icons.Paint, Theme.Paint);
        foreach (var tab in (Tab[])[_betterTogglePoems, _betterToggleGames, _betterTogglePrintables])
        {
            tab.Width = TabWidth;
        }

        _searchInputField.Width = SearchWidth;
        _searchInputField.Placeholder.Term = "lobby.search";
        _searchInputField.MaxLength = 32;
        // Wide enough for the field, half a gap and the favourites button at the right end. The
        // clear button takes no width of its own, as it lies on the field.
        _searchPanel.Sized(SearchWidth + Theme.Gap / 2 + Theme.TouchSize, Theme.TouchSize).With(
            _searchInputField.At(Anchor.Left),
            _searchClearButton.At(Anchor.Left, SearchWidth - ClearInset, 0),
            _favoriteButton2.At(Anchor.Right));
        // ApplyTab hides the panel outside the library. The slot around it stays active and keeps
        // its width, so the row still holds the panel's place.
        var searchSlot = new Node().Sized(_searchPanel.Width, Theme.TouchSize).With(_searchPanel.Fill());
        // The bottom inset is what the bar's height leaves over, so the row is exactly TouchSize +
        // LipHeight high whatever the margin. The two flexible nodes have equal weight and share
        // the spare width on either side of the tabs.
        var bar = new Row(Theme.Gap / 2)
        {
            _profileSettingsButton,
            searchSlot,
            new Node { Flex = 1 },
            _tabs,
            new Node { Flex = 1 },
            _coinsCounter,
            _petLobbyButton,
        }.Fill(Theme.Margin, Theme.Margin, Theme.Margin, TopBarHeight - Theme.Margin - Theme.TouchSize - Theme.LipHeight);
        // The garland comes first among the children, so that it lies behind the controls.
        return new Node { Name = "TopBar", SizeDelta = new Vector2(0, TopBarHeight) }.Across().With(_garland, bar);
    }

    /// <summary>
    /// Each handler fixes the mode of its own tab and passes on whether the tab went on or off;
    /// ApplyTab sorts out the latter.
    /// </summary>
    private void WireTopBar()
    {
        _profileSettingsButton.Tapped = OnProfileTapEvent;
        _petLobbyButton.Tapped = OnPetButtonTapEvent;
        _coinsCounter.More.Tapped = OnPurchaseCoinsPopupTapEvent;
        _favoriteButton2.Tapped = () => OnFavoritesTapEvent(true);
        _betterTogglePoems!.Changed += isOn => ApplyTab(SelectedMode.PoemsLibrary, isOn);
        _betterToggleGames!.Changed += isOn => ApplyTab(SelectedMode.Games, isOn);
        _betterTogglePrintables!.Changed += isOn => ApplyTab(SelectedMode.Printables, isOn);
    }
}
