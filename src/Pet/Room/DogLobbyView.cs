using Plumfeld.Core.Tutorial;
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Catalogue;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;
using Plumfeld.Pet.Ar;
using Plumfeld.Pet.Cleanup;
using Plumfeld.Pet.Puppy;
using Plumfeld.Pet.Shop;
using Plumfeld.Pet.Voice;

namespace Plumfeld.Pet.Room;

/// <summary>The puppy's room: the puppy on its rug, happiness and coins above it, and the shop on the right.</summary>
public sealed partial class DogLobbyView : Node
{
    public const int FoodTarget = 1;
    public const int ToyTarget = 2;

    private const int PuppyTarget = 0;
    private const int BackButtonTarget = 3;
    private const int CameraTarget = 4;
    private const int MessTarget = 6;

    /// <summary>The talk button keeps clear of the bottom edge, where wrists rest.</summary>
    private const float TalkButtonRise = 220;
    private const float TalkButtonInset = 10;

    /// <summary>The search button keeps this far in, so that the tutorial's light around it, over twice its size, stays whole.</summary>
    private const float SearchInset = Theme.Margin * 4;

    private readonly RoomScenery _scenery;
    private readonly MuffpupCleanupGame _messes;
    private readonly Node _besideShop = new();
    private readonly ShopPanel _shop = new();
    private readonly CoinCounter _coinsCounter = new();
    private readonly BackButton _backButton = new();
    private readonly Column _lobbyButtons;
    private readonly Row _topBar;
    private readonly Row _status = new(Theme.Gap) { Name = "Status" };
    private readonly Node _sleepSpot = new() { Name = "SleepSpot" };
    private readonly Node _roomControls = new() { Name = "RoomControls" };
    private readonly SceneTutorialOverlayController _tutorialOverlay = new() { TopBarHeight = TopBarHeight };
    private readonly LiteAiCharacterController _voice;

    /// <summary>Keeps to the oldest mess, so that the tutorial's hand shows where to wipe.</summary>
    private readonly Node _firstMess = new Node { Name = "FirstMess", IgnoresTaps = true }.Sized(150);

    public DogLobbyView(
        PuppyStage puppy,
        HappyBarView happyBar,
        SleepPopupView sleepPopup,
        MuffpupCleanupGame messes,
        ARView camera,
        LiteAiCharacterController voice)
    {
        _voice = voice;
        this.Named("Room").Fill().With(
            _scenery = new RoomScenery(puppy),
            camera.Picture,
            _besideShop.With(
                _sleepSpot.Fill().With(sleepPopup.At(Anchor.TopRight, -Theme.Gap, -TopBarHeight)),
                // The camera keeps to the wall at the bar's right end, clear of the window and its curtains at any shape.
                _topBar = new Row(Theme.Gap)
                {
                    _status.With(happyBar, _coinsCounter),
                    camera,
                }.At(Anchor.TopRight, -Theme.Gap, -EdgeGap)),
            _roomControls.Fill().With(
                _lobbyButtons = new Column(Theme.Gap)
                {
                    _backButton,
                    GalleryButton("Books", Icons.Books, Theme.Stories, SelectedMode.PoemsLibrary),
                    GalleryButton("Games", Icons.Games, Theme.Reward, SelectedMode.Games),
                    GalleryButton("Paint", Icons.Paint, Theme.Paint, SelectedMode.Printables),
                }.At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
                _shop.At(Anchor.TopRight, -EdgeGap, -EdgeGap)),
            (Node?)voice.MicButton?.At(Anchor.BottomLeft) ?? new Node(),
            camera.SearchButton.At(Anchor.BottomLeft, SearchInset, SearchInset),
            _tutorialOverlay,

            // Above the tutorial's overlay, so that the child wipes them while the rest of the room waits.
            _messes = messes,
            _firstMess);

        happyBar.SpawnPoint = _scenery.PuppyChest;
        var talk = voice.MicButton;
        messes.KeepClearOf(point => puppy.Figure.IsHit(point)
            || talk is { Active: true } && talk.WorldBounds.Grown(MessInset).Contains(point));
        _tutorialOverlay.AddSceneTarget(PuppyTarget, _scenery.PuppyChest);
        _tutorialOverlay.AddSceneTarget(BackButtonTarget, _backButton);
        _tutorialOverlay.AddSceneTarget(CameraTarget, camera.SwitchButton);

        // The camera view shows the child's room, the puppy and its own two buttons: the rest of the room waits for it,
        // each part as it was. The talk button's corner is the search button's there.
        camera.ControlsShownEvent += isAr =>
        {
            _scenery.Active = _sleepSpot.Active = _status.Active = _roomControls.Active = !isAr;
            if (talk is not null)
            {
                talk.Active = !isAr;
            }
        };

        _tutorialOverlay.AddSceneTarget(ArTutorialController.SearchTarget, camera.SearchButton);
        _tutorialOverlay.AddSceneTarget(MessTarget, _firstMess);
        _coinsCounter.More.Tapped = () => BuyCoinsButtonTapEvent?.Invoke();
        _backButton.Tapped = () => BackButtonTapEvent?.Invoke(SelectedMode.Games);
        _shop.ChangeShopTabEvent += tab => ChangeShopTabEvent?.Invoke(tab);
        _shop.Skins.ApplySkinTapEvent += card => ApplySkinTapEvent?.Invoke(card);
    }

    public event Action? SceneStartEvent;

    public event Action? BuyCoinsButtonTapEvent;

    public event Action<SelectedMode>? BackButtonTapEvent;

    /// <summary>One of the buttons that lead to a tab of the lobby was tapped.</summary>
    public event Action<SelectedMode>? ChangeSelectModeTapEvent;

    public void SetCoins(int coins) => _coinsCounter.Show(coins);

    public void UpdateCurrencyWithAnimation(int coins) => _coinsCounter.CountTo(coins);

    public void SetNight(bool isNight, bool instant) => _scenery.SetNight(isNight, instant);

    /// <summary>A sleeping puppy does not talk: its button goes grey, as the care cards do while it is busy.</summary>
    public void SetTalkable(bool talkable) => _voice.SetInteractable(talkable);

    public void ShowLobbyButtons(bool shown) => _lobbyButtons.Active = shown;

    public BackButton GetTutorialBackButton() => _backButton;

    public SceneTutorialOverlayController GetTutorialController() => _tutorialOverlay;

    protected override void OnStart()
    {
        WhileActive.EveryFrame(() =>
        {
            if (_messes.Poops is [var first, ..])
            {
                _firstMess.WorldPosition = first.WorldBounds.Centre;
            }
        });
        SceneStartEvent?.Invoke();
    }

    private RoundButton GalleryButton(string name, string icon, Tone tone, SelectedMode mode) =>
        new(name, icon, tone) { Tapped = () => ChangeSelectModeTapEvent?.Invoke(mode) };
}
