/*
 * Connects the lobby's view to the player's progress, the music, the popups and the scenes.
 * Initialize attaches the handlers and starts the preloads; the view's start event then runs
 * BuildScene, which fills the shelves and hands them to the view. From there on the view, the
 * preview, the settings and the progress raise events, and the handlers change the shared progress
 * and tell the view what to show. LateDispose detaches it all. The book's route from cover to
 * reader depends on view.SelectedBook and progress.PoemList, which decide whether a tap counts and
 * what an opened book does next.
 */
using Plumfeld.Analytics.Events;
using Plumfeld.Core.Audio;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Painting;
using Plumfeld.Data.Player;
using Plumfeld.Engine;
using Plumfeld.Engine.Scenes;
using Plumfeld.Games.Abc;
using Plumfeld.Games.Colouring;
using Plumfeld.Games.Hidden;
using Plumfeld.Games.Words;
using Plumfeld.Lobby.Preview;
using Plumfeld.Lobby.Settings;
using Plumfeld.Lobby.Shelves;
using Plumfeld.Pet.Shop.Coins;

namespace Plumfeld.Lobby.Library;

/// <summary>Runs the lobby: builds its shelves, and turns each tap into a book, a game, a search or a way out.</summary>
public sealed partial class LobbySceneController(
    Stage stage,
    Scene scene,
    LobbySceneView view,
    PoemsGoogleDataScriptableObject library,
    CoverPool<BookCoverView> booksPool,
    CoverPool<GameCoverView> gamesPool,
    CoverPool<PaintingCoverView> paintingsPool,
    ProgressManager progress,
    MusicManager music,
    AnalyticsManager analytics,
    PopupManager popups,
    PetCoinsShopPopupController coinsShop,
    PoemSceneParametersScriptableObject lobbyParameters,
    TutorialInfoPopupController infoPopup,
    SignalBus signals,
    PaintingLevelsListData paintings,
    PaintingGameProgressManager paintingProgress,
    AbcProgressManager abcProgress,
    HiddenProgressManager hiddenProgress,
    LearnWordsProgressManager wordsProgress,
    PlayerSettingsPanelController settings,
    PlayerSettingsPanelView settingsView,
    IGlobalTutorial tutorial) : IInitializable, ILateDisposable, ISubscribable, IUnsubscribable
{
    /// <summary>
    /// Taken from the view in Initialize, so nothing that uses it may run earlier.
    /// </summary>
    private PreviewStoryView _preview = null!;

    public void Initialize()
    {
        // Must come before Subscribe, which attaches to the preview's buttons through this field.
        _preview = view.PreviewStoryView;
        Subscribe();
        // Both preloads run in the background and hold up nothing here. This one fetches page
        // pictures for all books, the next one their narration; opening a book asks again for the
        // narration of its own stories.
        PreloadPageImages();
        PreloadNarration(library.PoemsList.Values);
    }

    public void LateDispose()
    {
        Unsubscribe();
        // The tutorial's handlers are kept apart from Unsubscribe, because they are attached later
        // and only when a tutorial runs.
        StopListeningToTutorial();
    }

    /// <summary>
    /// Each line here has its counterpart in Unsubscribe, and a new handler needs both. Calling
    /// this twice without Unsubscribe between would run every handler twice, so that one tap on a
    /// heart would set the favourite and take it back.
    /// </summary>
    public void Subscribe()
    {
        view.StartEvent += BuildScene;
        view.SelectBookEvent += OpenBook;
        view.PlayMultiplePoemsTapEvent += PlayShelf;
        view.BookOpenAnimationFinished += OnBookOpened;
        view.LikeBookEvent += LikeBook;
        view.LikeGameEvent += LikeGame;
        view.SelectPaintingGameTapEvent += OpenPainting;
        view.SelectGameEvent += OpenGame;
        view.SelectPrintableEvent += ExplainPrintable;
        view.PetButtonTapEvent += GoToPetRoom;
        view.PurchaseCoinsPopupTapEvent += OpenCoinsShop;
        view.ShopTapEvent += analytics.GiftButtonClicked;
        view.FavoriteTapEvent += ShowFavourites;
        view.SearchInputEvent += Search;
        view.SelectLanguageEvent += SelectLanguage;
        view.SwitchSubMenuEvent += OnTabSwitched;
        view.SwitchThemeEvent += SwitchTheme;
        view.ProfileTapEvent += settings.ShowSettingsPanel;
        // The settings may have changed the name or the avatar, so closing the panel or saving the
        // profile reads both again from the progress.
        settings.CloseSettingsPanel += ShowProfile;
        settingsView.EditProfilePopup.SaveButtonTapEvent += ShowProfile;
        _preview.ReadButtonTapEvent += Read;
        _preview.PlayAudioButtonTapEvent += Listen;
        _preview.SlideshowButtonTapEvent += Watch;
        _preview.BackButtonTapEvent += CloseBook;
        progress.UpdateCurrencyEvent += OnCurrencyUpdated;
        stage.Scenes.SceneUnloaded += OnSceneUnloaded;
    }

    /// <summary>
    /// Removal works because a delegate made from the same method on the same object equals the one
    /// added. A lambda written out in both places would not match and would stay attached.
    /// </summary>
    public void Unsubscribe()
    {
        view.StartEvent -= BuildScene;
        view.SelectBookEvent -= OpenBook;
        view.PlayMultiplePoemsTapEvent -= PlayShelf;
        view.BookOpenAnimationFinished -= OnBookOpened;
        view.LikeBookEvent -= LikeBook;
        view.LikeGameEvent -= LikeGame;
        view.SelectPaintingGameTapEvent -= OpenPainting;
        view.SelectGameEvent -= OpenGame;
        view.SelectPrintableEvent -= ExplainPrintable;
        view.PetButtonTapEvent -= GoToPetRoom;
        view.PurchaseCoinsPopupTapEvent -= OpenCoinsShop;
        view.ShopTapEvent -= analytics.GiftButtonClicked;
        view.FavoriteTapEvent -= ShowFavourites;
        view.SearchInputEvent -= Search;
        view.SelectLanguageEvent -= SelectLanguage;
        view.SwitchSubMenuEvent -= OnTabSwitched;
        view.SwitchThemeEvent -= SwitchTheme;
        view.ProfileTapEvent -= settings.ShowSettingsPanel;
        settings.CloseSettingsPanel -= ShowProfile;
        settingsView.EditProfilePopup.SaveButtonTapEvent -= ShowProfile;
        _preview.ReadButtonTapEvent -= Read;
        _preview.PlayAudioButtonTapEvent -= Listen;
        _preview.SlideshowButtonTapEvent -= Watch;
        _preview.BackButtonTapEvent -= CloseBook;
        progress.UpdateCurrencyEvent -= OnCurrencyUpdated;
        stage.Scenes.SceneUnloaded -= OnSceneUnloaded;
    }

    /// <summary>
    /// Runs on the view's start event. The order matters: the shelves' contents are settled first,
    /// the view is filled from them next, and the tab, the layout and the tutorial come last, since
    /// they work on what has been built.
    /// </summary>
    private void BuildScene()
    {
        // Brought up to date before any cover is made from the stories.
        progress.CheckUnlockStatus();
        var shelves = library.ShownShelves();
        var gamesShelves = library.GamesCategoriesList.Where(shelf => shelf.IsActive).ToList();
        // Before the filling below, so that the daily book's id is already in its shelf's list
        // when the shelves receive their stories.
        ShelveBookOfTheDay();
        shelves.ForEach(shelf => shelf.FillPoems(library.Poems.Values));

        ShowProfile();
        view.InitCategories(shelves);
        view.InitGamesCategories(gamesShelves);
        view.InitPrintableCategories(paintings.PaintingLevels.Count);
        view.InitLibraryBooks(shelves, booksPool);
        view.InitGames(library.Games.Values, gamesPool);
        view.InitPrintables(paintings.PaintingLevels, paintingsPool);
        view.InitCoins(progress.GetCoinsCount());
        view.InitToggles(stage.Localization.LanguageCode);

        progress.UpdateLocalizationTitles();
        music.PlayMusic();
        OpenFirstTab(lobbyParameters.SelectedMode);
        stage.Canvas.UpdateLayout();
        // Last, as the tutorial's overlay points at a cover that has to exist and be laid out.
        HandOverToTutorial();
    }

    /// <summary>The book of the day heads the editors' shelf, once in a run, whichever day it was chosen.</summary>
    private void ShelveBookOfTheDay()
    {
        // Nothing happens without a daily book or an editors' shelf. With the ids a, b and the
        // daily book c, the list becomes c, a, b. The list belongs to the library, so on a later
        // build the id is found there and not inserted again; a daily book already on the shelf
        // keeps its place.
        if (progress.DailyPoem is { } daily && library.ChoiceShelf() is { } shelf && !shelf.PoemsIds.Contains(daily.PoemId))
        {
            shelf.PoemsIds.Insert(0, daily.PoemId);
        }
    }

    /// <summary>
    /// Only coins are shown here, so changes to other currencies are passed over. The view gets the
    /// new total, not the difference: going from 10 to 15 passes 15.
    /// </summary>
    private void OnCurrencyUpdated(CurrencyType currency, int before, int after)
    {
        if (currency == CurrencyType.Coins)
        {
            view.UpdateCurrencyWithAnimation(after);
        }
    }

    private void SwitchTheme(bool isDay) => progress.IsDayTheme = isDay;

    /// <summary>The profile as saved: a name left empty shows as the app's.</summary>
    private void ShowProfile() => view.SetPlayerName(progress.GetPlayerName(), progress.GetPlayerAvatarId());
}
