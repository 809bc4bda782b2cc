/*
 * Ties the puppy's room together: it turns events from the view, the puppy and the player's record
 * into calls on the shop, the cleanup game and the popups. Initialize subscribes and sets the
 * app's state for the room, and LateDispose undoes the subscriptions. The real opening waits for
 * the view's SceneStartEvent, whose handler prepares the room behind the splash screen, starts
 * play and then restocks daily. ExitToMainMenu leaves for the lobby with the mode the child chose.
 */
using Plumfeld.Analytics.Advertising;
using Plumfeld.Analytics.Events;
using Plumfeld.Core.Audio;
using Plumfeld.Core.Effects;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Pet;
using Plumfeld.Data.Player;
using Plumfeld.Engine;
using Plumfeld.Engine.Scenes;
using Plumfeld.Pet.Cleanup;
using Plumfeld.Pet.Puppy;
using Plumfeld.Pet.Shop.Coins;

namespace Plumfeld.Pet.Room;

/// <summary>Runs the app's home: opens the puppy's room, keeps its shop, and leaves for the lobby.</summary>
public sealed partial class PetSceneController(
    Stage stage,
    Scene scene,
    DogLobbyView view,
    PetItemsScriptableObject petItems,
    DogController dog,
    TapHandler taps,
    PetCoinsShopPopupController coinsShop,
    ProgressManager progress,
    MusicManager music,
    PopupManager popups,
    MuffpupCleanupGame cleanupGame,
    TutorialInfoPopupController infoPopup,
    PoemSceneParametersScriptableObject lobbyParameters,
    HappyBarView happyBar,
    AnalyticsManager analytics,
    ApplovinAdsController ads,
    IGlobalTutorial tutorial,
    SignalBus signals) : IInitializable, ILateDisposable, ISubscribable, IUnsubscribable
{
    private const float LeavingSeconds = 2;

    /// <summary>
    /// Turns true only once the opening is done, so a sleep state reported before then darkens the
    /// room without a fade.
    /// </summary>
    private bool _isOpen;

    public void Initialize()
    {
        Subscribe();
        // Switched off for as long as the room lives; LateDispose switches it on again.
        taps.IsActive = false;
        music.StopMusic();
        progress.SetGameState(GameState.care);
        view.ShowLobbyButtons(stage.Scenes.Has(SceneNames.MainMenu));
    }

    public void LateDispose()
    {
        Unsubscribe();
        StopListeningToTutorial();
        taps.IsActive = true;
    }

    /// <summary>
    /// Each handler added here has its counterpart in Unsubscribe. Change the two together, or a
    /// handler outlives the room or is never removed.
    /// </summary>
    public void Subscribe()
    {
        view.SceneStartEvent += OnSceneStart;
        view.BuyCoinsButtonTapEvent += OpenCoinsShop;
        view.BackButtonTapEvent += ExitToMainMenu;
        view.ChangeSelectModeTapEvent += ExitToMainMenu;
        view.BuyButtonTapEvent += BuyForCoins;
        view.PlayButtonTapEvent += BuyForVideo;
        view.LockedButtonTapEvent += ExplainLock;
        view.ApplySkinTapEvent += ApplySkin;
        dog.BusyStateChangedEvent += OnBusyStateChanged;
        dog.SleepStateChangedEvent += OnSleepStateChanged;
        progress.UpdateCurrencyEvent += OnCurrencyUpdated;
        progress.TutorialFinishedEvent += OnTutorialFinished;
    }

    public void Unsubscribe()
    {
        view.SceneStartEvent -= OnSceneStart;
        view.BuyCoinsButtonTapEvent -= OpenCoinsShop;
        view.BackButtonTapEvent -= ExitToMainMenu;
        view.ChangeSelectModeTapEvent -= ExitToMainMenu;
        view.BuyButtonTapEvent -= BuyForCoins;
        view.PlayButtonTapEvent -= BuyForVideo;
        view.LockedButtonTapEvent -= ExplainLock;
        view.ApplySkinTapEvent -= ApplySkin;
        dog.BusyStateChangedEvent -= OnBusyStateChanged;
        dog.SleepStateChangedEvent -= OnSleepStateChanged;
        progress.UpdateCurrencyEvent -= OnCurrencyUpdated;
        progress.TutorialFinishedEvent -= OnTutorialFinished;
    }

    /// <remarks>While the tutorial holds the room's overlay, the child leaves only where its hand leads.</remarks>
    public void ExitToMainMenu(SelectedMode mode)
    {
        if (tutorial.IsTutorialInProgress && view.GetTutorialController().Active)
        {
            return;
        }

        if (mode == SelectedMode.Games)
        {
            analytics.MiniGamesOpened();
        }
        else if (mode == SelectedMode.PoemsLibrary)
        {
            analytics.PoemsOpened();
        }

        popups.ShowSplashLoadingScreen(callback: null, LeavingSeconds);
        // The lobby's mode is set before its scene is loaded, so that it is there to be read when
        // the lobby starts.
        lobbyParameters.SelectedMode = mode;
        // Run by the stage, because work run by the scene ends with the room, which this load
        // leaves.
        stage.Run(() => stage.Scenes.Load(SceneNames.MainMenu));
        progress.UpdatePetLastActivityDateTime();
    }

    private void OnSceneStart() => scene.Run(async () =>
    {
        // The coat, the cards and the coins are all in place, and the layout is settled, before
        // the splash screen goes.
        await LoadSkin();
        InitShopItems();
        view.SetCoins(progress.GetCoinsCount());
        stage.Canvas.UpdateLayout();
        popups.HideSplashLoadingScreen();

        dog.StartGame();
        cleanupGame.StartMiniGame();
        // The bar first shows its stored value when enabled. This call moves it on to the total,
        // now that the child can see it.
        happyBar.UpdateProgressBar(instant: false);
        // Needs the cards from InitShopItems, since the first food and the first toy become the
        // overlay's targets.
        HandOverToTutorial();
        _isOpen = true;
        // This loop has no end of its own, so whatever the opening needs must come before it.
        await RestockEachDay();
    });

    private void OnTutorialFinished()
    {
        cleanupGame.StartMiniGame();
        Restock();
    }

    private void OnBusyStateChanged(bool isBusy) => view.ProductsSetInteractable(!isBusy);

    // A child who comes back to a sleeping puppy finds the room dark already.
    private void OnSleepStateChanged(bool isAsleep)
    {
        view.SetNight(isAsleep, instant: !_isOpen);
        view.SetTalkable(!isAsleep);
    }

    private void OnCurrencyUpdated(CurrencyType currency, int before, int after)
    {
        if (currency == CurrencyType.Coins)
        {
            // The count is read from the record rather than taken from the event, and other
            // currencies are passed over.
            view.UpdateCurrencyWithAnimation(progress.GetCoinsCount());
        }
    }
}
