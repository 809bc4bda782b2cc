using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Player;

namespace Plumfeld.Lobby.Library;

// The tabs, the search and the favourites, the languages, and the ways out of the lobby.
public sealed partial class LobbySceneController
{
    private bool _isLeaving;

    /// <summary>The tab that the lobby opens on is reported to nobody: the child did not choose it here.</summary>
    private void OpenFirstTab(SelectedMode mode)
    {
        view.SetAppMode(mode);
        if (mode != SelectedMode.Printables)
        {
            progress.SetGameState(mode == SelectedMode.Games ? GameState.abc : GameState.poems);
        }
    }

    private void OnTabSwitched(SelectedMode mode)
    {
        if (mode == SelectedMode.Games)
        {
            analytics.MiniGamesOpened();
            progress.SetGameState(GameState.abc);
        }
        else if (mode == SelectedMode.PoemsLibrary)
        {
            analytics.PoemsOpened();
            progress.SetGameState(GameState.poems);
        }
    }

    private void ShowFavourites()
    {
        analytics.FavoriteButtonClicked();
        view.InitFavorite();
    }

    /// <summary>The favourites' own name, typed or written by their button, finds the favourites.</summary>
    private void Search(string text)
    {
        List<PoemInfoData> found = string.IsNullOrEmpty(text) ? []
            : text == stage.Localization.Translate(LobbySceneView.FavoritesTerm)
                ? [.. library.Poems.Values.Where(story => story.IsFavorite)]
                : progress.SearchPoems(text);
        view.InitSearch(found, text);
    }

    /// <summary>Only titles follow at once; what was found or fetched stays until it is asked for again.</summary>
    private void SelectLanguage(string code)
    {
        stage.Localization.LanguageCode = code;
        progress.UpdateLocalizationTitles();
        view.UpdateLocalizations();
    }

    private void GoToPetRoom()
    {
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        analytics.MuffpupOpened();
        popups.ShowSplashLoadingScreen();
        stage.Run(() => stage.Scenes.Load(progress.IsTablet ? SceneNames.PetRoomTablet : SceneNames.PetRoom));
    }

    private void OpenCoinsShop()
    {
        analytics.ShopOpened();
        coinsShop.ShowPopup();
    }
}
