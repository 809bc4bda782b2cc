using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Text;

namespace Plumfeld.Lobby.Settings;

/// <summary>
/// The child's corner of the lobby: a panel that slides in from the left over the dimmed lobby, with the child's face
/// and name and a column of buttons to the profile, the languages and the grown-ups' things. The profile and the
/// languages open as popups over it.
/// </summary>
public sealed partial class PlayerSettingsPanelView : Node
{
    private const float HeaderHeight = 330;
    private const float ButtonGap = 20;

    /// <summary>The last button keeps clear of the window's bottom edge.</summary>
    private const float ListBottom = Theme.Margin;
    private const float ListSide = 109;

    /// <summary>Two columns of buttons are chosen only where this much of the lobby stays in sight beside them.</summary>
    private const float LobbyInSight = 300;

    private static readonly float NarrowWidth = MenuButton.UsualWidth + 2 * ListSide;
    private static readonly float WideWidth = 2 * MenuButton.UsualWidth + Theme.Gap + 2 * ListSide;
    private const float AvatarSide = 250;

    private static readonly TextStyle NameStyle = Theme.Title with { IsLiteral = true, Wraps = false };

    private readonly RoundButton _closeButton = new("ClosePanel", Icons.Back, Theme.Reward);
    private readonly Button _closeBgButton = new() { Name = "PanelShade" };
    private readonly MenuButton _editProfileButton =
        new("EditProfileButton", Icons.Pencil, Theme.Reward, "menu.edit_profile");

    private readonly MenuButton _addNewProfileButton =
        new("AddChildButton", Icons.AddChild, Theme.Go, "menu.add_child");

    private readonly MenuButton _settingsButton = new("LanguagesButton", Icons.Language, Theme.Paint, "menu.language");
    private readonly MenuButton _printablesButton =
        new("PrintablesButton", Icons.Printer, Theme.Stories, "menu.printables");

    private readonly MenuButton _parentsAreaButton = new("ParentsButton", Icons.Parents, Theme.Love, "menu.parents");
    private readonly MenuButton _privacyButton = new("PrivacyButton", Icons.Privacy, Theme.Go, "menu.privacy");
    private readonly Image _avatarImage = new() { Name = "PanelAvatar" };
    private readonly Label _playerNameText = new(NameStyle) { Name = "PlayerName" };
    private readonly Node _panelRectTransform = new() { Name = "SettingsPanel", CatchesTaps = true };
    private readonly Grid _buttons = new()
    {
        CellSize = new Vector2(MenuButton.UsualWidth, MenuButton.UsualHeight),
        Spacing = new Vector2(Theme.Gap, ButtonGap),
        Constraint = GridConstraint.FixedColumnCount,
    };

    private readonly AvatarAtlas _avatarsSpriteAtlas = new();
    private int _avatarId;

    public PlayerSettingsPanelView()
    {
        _buttons.With(
            _editProfileButton,
            _addNewProfileButton,
            _settingsButton,
            _printablesButton,
            _parentsAreaButton,
            _privacyButton);

        // Every button stays in sight in a short window too, where a scrolled list would hide the last ones.
        var list = new FitInside(_buttons) { Name = "SettingsList" };

        (Name, Active) = ("PlayerSettings", false);
        this.Fill().With(
            _closeBgButton.Fill().With(new Box(Theme.Shade).Fill()),
            _panelRectTransform.With(
                new Box(Theme.Shadow).Fill(0, 0, -40, 0),
                new Box(Theme.Paper.Lip).Fill(0, 0, -Theme.LipHeight, 0),
                new Box(Theme.Paper.Face).Fill(),
                Header(),
                list.Fill(0, HeaderHeight + Theme.Gap / 2, 0, ListBottom)),
            EditProfilePopup,
            LanguageSettings);
        PlaceOffScreen();
        Bind();
        _avatarsSpriteAtlas.Load(this, ShowAvatar);
    }

    public event Action CloseButtonTapEvent = delegate { };

    public event Action SettingsButtonTapEvent = delegate { };

    public event Action AddChildButtonTapEvent = delegate { };

    public event Action ParentControlButtonTapEvent = delegate { };

    public event Action PrintablesButtonTapEvent = delegate { };

    public event Action EditProfileButtonTapEvent = delegate { };

    public event Action PrivacyButtonButtonTapEvent = delegate { };

    public EditProfilePopupView EditProfilePopup { get; } = new();

    /// <summary>The lobby puts its language toggles into this popup.</summary>
    public LanguageSettingsView LanguageSettings { get; } = new();

    /// <param name="avatarId">The place of the face among the avatars, from 0.</param>
    public void SetPlayerName(string name, int avatarId)
    {
        (_playerNameText.Text, _avatarId) = (name, avatarId);
        ShowAvatar();
    }

    public void SetActivePrivacyButton(bool isActive) => _privacyButton.Active = isActive;

    public void ShowLanguageSettings() => LanguageSettings.ShowLanguageSettingsPopup();

    // In a low, wide window the buttons stand in two columns at their full size, rather than shrink in one.
    protected override void Arrange(float widthOnOffer)
    {
        var width = PanelWidth();
        _buttons.ConstraintCount = width == WideWidth ? 2 : 1;
        _panelRectTransform.SizeDelta = new Vector2(width, 0);
        base.Arrange(widthOnOffer);
    }

    private float PanelWidth()
    {
        var shown = 0;
        for (var i = 0; i < _buttons.Children.Count; i++)
        {
            shown += _buttons.Children[i].Active ? 1 : 0;
        }

        var column = shown * (MenuButton.UsualHeight + ButtonGap) - ButtonGap;
        var roomBelowHeader = Height - HeaderHeight - Theme.Gap / 2 - ListBottom;
        return column > roomBelowHeader && Width >= WideWidth + LobbyInSight ? WideWidth : NarrowWidth;
    }

    private Node Header()
    {
        var header = new Node { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopRight, Pivot = Anchor.Top };
        header.SizeDelta = new Vector2(0, HeaderHeight);
        return header.With(
            new Image("settings-header") { Fit = ImageFit.Cover }.Fill(),
            _closeButton.At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
            _avatarImage.Sized(AvatarSide).At(Anchor.Left, 240, -10),
            new Box(Theme.Paper.Face, Box.Round).Sized(640, 140).At(Anchor.Left, 520, -10).With(
                _playerNameText.Fill(44, 10, 44, 10)));
    }

    private void ShowAvatar() => _avatarImage.Sprite = _avatarsSpriteAtlas[_avatarId];

    private void Bind()
    {
        _closeButton.Tapped = _closeBgButton.Tapped = () => CloseButtonTapEvent();
        _settingsButton.Tapped = () => SettingsButtonTapEvent();
        _addNewProfileButton.Tapped = () => AddChildButtonTapEvent();
        _parentsAreaButton.Tapped = () => ParentControlButtonTapEvent();
        _printablesButton.Tapped = () => PrintablesButtonTapEvent();
        _editProfileButton.Tapped = () => EditProfileButtonTapEvent();
        _privacyButton.Tapped = () => PrivacyButtonButtonTapEvent();
    }
}
