/*
 * Covers the lobby's tabs and the ways out of them: game tiles, pictures to colour, languages, the
 * coin shop and the pet room. Tests choose a starting tab, shape the catalogue or the painting
 * list before the lobby is built, and register a scene where a tile needs one to load. Taps are
 * then followed through the progress managers, the loaded scenes and the popups. Shelf and Game
 * build the small records for the game tiles.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Painting;
using Plumfeld.Data.Player;
using Plumfeld.Engine.Scenes;
using Plumfeld.Games.Colouring;
using Plumfeld.Pet.Shop.Coins;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Lobby.Library;

public sealed class TabsTests
{
    [Theory]
    [InlineData(SelectedMode.PoemsLibrary, "ReadingRoom", GameState.poems)]
    [InlineData(SelectedMode.Games, "Playroom", GameState.abc)]
    [InlineData(SelectedMode.Printables, "ArtCorner", GameState.care)]
    public void Each_tab_is_a_place_of_its_own_even_when_empty_and_the_first_one_is_not_reported(
        SelectedMode tab, string place, GameState state)
    {
        // Starts the lobby without passing the sample library, so the tab's place has to show even
        // with nothing on its shelves.
        using var app = Playtest.InLobby(tab: tab);
        var events = new List<string>();
        // Registered before the first wait, so a late report of the starting tab would be caught
        // by the check on poems/ and abc/ lines below.
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        app.Wait(1);

        Assert.True(app.Shows(place));
        Assert.Equal((tab, state), (app.Lobby.AppMode, app.Progress.GameState));
        Assert.Equal(tab == SelectedMode.PoemsLibrary, app.Shows("Search"));
        Assert.DoesNotContain(events, line => line.StartsWith("poems/") || line.StartsWith("abc/"));

        // The games tab leads to the library and the other two lead to the games, so the single
        // opened event expected next belongs to the tab being entered.
        app.Tap(tab == SelectedMode.Games ? "LibraryTab" : "GamesTab");
        app.Wait(1);
        Assert.Single(events, line => line.StartsWith(tab == SelectedMode.Games ? "poems/opened" : "abc/opened"));
        Assert.False(app.Shows(place));
    }

    [Fact]
    public void A_game_tile_opens_only_a_game_that_is_there_and_a_tile_that_waits_says_so()
    {
        var library = SampleLibrary.Create();
        // The second shelf is inactive, so neither it nor its game, hidden, may appear.
        library.GamesCategoriesList = [Shelf("letters", true), Shelf("soon", false)];
        // These three share a shelf but behave differently when tapped: abc loads a scene, calc
        // with Numbers opens nothing, and wait with waitForUpdate brings up the info popup.
        library.Games["abc"] = Game("abc", "letters", MiniGamesEnum.Abc, "letters");
        library.Games["calc"] = Game("calc", "letters", MiniGamesEnum.Calc, "Numbers");
        library.Games["wait"] = Game("wait", "letters", MiniGamesEnum.Words, "waitForUpdate");
        library.Games["hidden"] = Game("hidden", "soon", MiniGamesEnum.Seek, "SeekLetters");
        using var app = LobbyPlay.WithBooks(
            tab: SelectedMode.Games,
            library: library,
            rebind: services => services.AddScene(SceneNames.AbcLevelsScene));
        Assert.Equal(["letters"], app.Lobby.GamesShelves.Keys);
        Assert.Equal(["abc", "calc", "wait"], app.Lobby.GamesShelves["letters"].GetBooks().Select(c => c.Game!.GameId));

        app.Tap("letters/calc");
        app.Wait(2);
        // Two seconds are enough for a splash or popup to appear, so finding neither shows that
        // the tap led nowhere.
        Assert.False(app.IsLoading || app.Shows(InfoPopupView.Address));

        app.Tap("letters/wait");
        app.Until(InfoPopupView.Address);
        // The tap on calc did make it the current game although nothing opened, and the tap on
        // wait left that choice alone.
        Assert.Equal("calc", app.Progress.CurrentGameData!.GameId);
        app.Tap("Ok");
        app.Wait(1);

        app.Tap("letters/abc");
        app.UntilLoaded(SceneNames.AbcLevelsScene);
        Assert.Equal([SceneNames.MainMenu, SceneNames.AbcLevelsScene], app.Stage.Scenes.Loaded.Select(s => s.Name));
        Assert.Equal("abc", app.Progress.CurrentGameData!.GameId);
    }

    [Theory]
    [InlineData("ru", MiniGamesLanguages.Ru)]
    [InlineData("pt-BR", MiniGamesLanguages.En)]
    public void Pictures_to_colour_fill_rows_of_fifteen_and_show_in_colour_once_the_colouring_page_has_gone(
        string interfaceLanguage, MiniGamesLanguages gameLanguage)
    {
        var pictures = new PaintingLevelsListData
        {
            PaintingLevels = [.. Enumerable.Range(0, 31).Select(i => new PaintingLevelData { LevelId = $"p{i}", CoverId = "plum" })],
        };
        using var app = LobbyPlay.WithBooks(
            tab: SelectedMode.Printables,
            rebind: services => services.AddSingleton(pictures).AddScene(SceneNames.PaintingGameScene),
            options: new PlaytestOptions { SystemLanguage = interfaceLanguage });
        // Thirty-one pictures at fifteen to a row make two full rows and one picture over.
        Assert.Equal([15, 15, 1], app.Lobby.PaintingRows.Select(row => row.GetBooks().Count));
        var first = app.Lobby.PaintingRows[0].GetBooks()[0];
        Assert.True(first.Picture.IsGrey);

        app.Tap("Colouring0/p0");
        app.UntilLoaded(SceneNames.PaintingGameScene);
        var paintings = app.Get<PaintingGameProgressManager>();
        // The same object must be handed over, not an equal copy, because the flags set on the
        // list's entry below are what the cover is expected to show.
        Assert.Same(pictures.PaintingLevels[0], paintings.SelectedLevel);
        Assert.Equal(gameLanguage, paintings.CurrentLanguage);
        (pictures.PaintingLevels[0].IsFinished, pictures.PaintingLevels[0].IsFavorite) = (true, true);
        // The flags are already set, but the cover is checked only after the scene has gone. The
        // variable first still refers to the cover fetched at the start, so that very cover has to
        // be updated in place.
        app.Stage.Run(() => app.Stage.Scenes.Unload(SceneNames.PaintingGameScene));
        app.Wait(1);
        Assert.False(first.Picture.IsGrey);
        Assert.True(first.FavoriteDeactivatedNode.Active);
    }

    [Fact]
    public void The_language_is_marked_without_a_word_and_a_new_one_retitles_the_shelves()
    {
        using var app = LobbyPlay.WithBooks(options: new PlaytestOptions { SystemLanguage = "de" });
        var chosen = new List<string>();
        app.Lobby.SelectLanguageEvent += chosen.Add;
        // Seven toggles, of which only the sixth, for de, is on; a second one left on would fail
        // the comparison.
        Assert.Equal([false, false, false, false, false, true, false], app.Lobby.LanguageToggles.Select(t => t.IsOn));

        app.Lobby.LanguageToggles[6].IsOn = true;
        app.Wait(0.5f);
        // The list must hold fr alone, so a late report of de or a repeated report of fr would
        // fail here.
        Assert.Equal(["fr"], chosen);
        Assert.Equal("fr", app.Stage.Localization.LanguageCode);
        // The expected words are translated after the switch, so both the shelf's heading and the
        // title kept on the catalogue's book must have been renewed.
        Assert.Contains(app.Stage.Localization.Translate("poetry_skill_5"), app.TextOf("friends"));
        Assert.Equal(app.Stage.Localization.Translate("poetry_skill_1"), app.Library.Poems["fox-kite"].LocalizedTitleString);
    }

    [Fact]
    public void New_coins_run_up_on_the_counter_the_plus_opens_the_coins_shop_and_the_puppy_button_leads_home()
    {
        using var app = LobbyPlay.WithBooks(save => save.CoinsCount = 40);
        app.Progress.AddCoins(15);
        app.Wait(0.25f);
        // The count runs from 40 to 55. A quarter of a second in, it must lie strictly between
        // them, and by six tenths it must have arrived.
        Assert.InRange(int.Parse(app.TextOf("Coins/Count")), 41, 54);
        app.Wait(0.35f);
        Assert.Equal("55", app.TextOf("Coins/Count"));

        app.Tap("MoreCoins");
        app.Until(PetCoinsShopView.Address);
        app.Wait(1);
        app.Tap("Close");
        app.Wait(1);

        app.Tap("Pet");
        app.Until(SceneNames.PetRoom);
    }

    private static CategoriesData Shelf(string id, bool active) =>
        new() { CategoryId = id, TitleLocalizationKey = "poetry_skill_2", IsActive = active };

    /// <summary>
    /// The given parameter goes first in GameParamsList, ahead of a fixed second entry. Title and
    /// cover are the same for each game, as the test tells tiles apart by their ids.
    /// </summary>
    private static GamesInfoData Game(string id, string shelf, MiniGamesEnum game, string parameter) => new()
    {
        GameId = id,
        CategoryId = shelf,
        MiniGameId = game,
        GameParamsList = [parameter, "chain"],
        TitleLocalizationId = "poetry_skill_3",
        CoverId = "plum",
    };
}
