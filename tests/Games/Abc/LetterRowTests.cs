/*
 * Checks the row of level tiles in the ABC game: which are open, which one is marked as next, how
 * a level is launched, and how the row is chosen by language and kind. InRow starts the app with a
 * short level list made by AllRows and the progress a test asks for, and the tests then tap tiles
 * or call the row and read its LevelInfoViews. Finishing a level moves the stage in
 * AbcProgressManager, and the row is expected to show it when the game closes and after a restart.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Audio;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;
using Plumfeld.Data;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Settings;
using Plumfeld.Engine.Scenes;
using Plumfeld.Games.Abc;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Abc;

public sealed class LetterRowTests
{
    /// <summary>
    /// Both the rows built by AllRows and the expected results use this length; it must stay above
    /// 5, as a test looks at the tile with index 5.
    /// </summary>
    private const int RowLength = 8;

    [Fact]
    public void A_first_visit_opens_only_the_first_tile_lights_it_and_shows_it_and_the_row_is_a_ring()
    {
        using var app = InRow();

        var tiles = app.LetterRow.LevelInfoViews;
        Assert.Equal(RowLength, tiles.Count);
        // The first tile is open and the seven others are closed.
        Assert.Equal([true, .. Enumerable.Repeat(false, RowLength - 1)], tiles.Select(tile => tile.Level!.IsUnlocked));
        Assert.Equal([0], TargetsOf(app));
        Assert.True(IsInView(app, 0));
        Assert.Same(tiles[0].Level, tiles[^1].Level!.NextLevelData);
        Assert.False(app.IsLoading);
    }

    [Fact]
    public void A_finished_level_opens_the_next_when_the_game_closes_and_again_after_a_restart()
    {
        using var app = InRow();
        app.OpenLevel(0);
        Assert.Equal(0, app.Get<LevelsData>().SelectedLevel!.LevelIndex);

        app.FinishLevelAndLeaveGame();
        Assert.Equal([true, true, false], app.LetterRow.LevelInfoViews.Take(3).Select(tile => tile.Level!.IsUnlocked));
        Assert.Equal([1], TargetsOf(app));
        Assert.True(IsInView(app, 1));

        // Everything above could come from memory. After the restart the levels are new copies, so
        // the second open tile can come only from the saved record.
        app.Restart();
        app.Until(app.Get<ProgressManager>().IsTablet ? SceneNames.PetRoomTablet : SceneNames.PetRoom);
        app.Tap("Games");
        app.Until(SceneNames.MainMenu);
        app.Wait(1);
        app.OpenLetterRow("abc_letters");
        Assert.Equal([1], TargetsOf(app));
        Assert.True(app.LetterRow.LevelInfoViews[1].Level!.IsUnlocked);
    }

    [Fact]
    public void Play_opens_the_last_open_level_and_a_closed_tile_cannot_be_tapped()
    {
        // Stage 4 opens the levels 0 to 4, so 4 is the last playable tile and 5 the first closed
        // one.
        using var app = InRow(stage: 4);

        Assert.False(app.LetterRow.LevelInfoViews[5].IsPlayable);
        Assert.True(app.LetterRow.LevelInfoViews[4].IsPlayable);
        app.Tap("Play");
        app.Until(() => app.IsTracing, "the tracing game");

        Assert.Equal(4, app.Get<LevelsData>().SelectedLevel!.LevelIndex);
    }

    [Fact]
    public void A_tap_on_a_closed_tile_shakes_its_padlock_and_makes_the_next_level_hop_but_opens_nothing()
    {
        using var app = InRow(stage: 1);
        // At stage 1 the tile with index 1 is the next level, which hops by itself, and index 2 is
        // the first closed one.
        var (target, closed) = (app.LetterRow.LevelInfoViews[1], app.LetterRow.LevelInfoViews[2]);
        var card = app.Find("Level1/Tile")!;
        var (turned, rose) = (0f, 0f);
        // Just landed, the next level would rest for half a second before its next hop.
        app.Until(() => card.AnchoredPosition.Y > 0, "the next level up");
        // Watching starts right at the landing and lasts 0.3 seconds, less than the half second of
        // rest, so a rise seen in that time is the answer to the tap and not the usual hop.
        app.Until(() => card.AnchoredPosition.Y == 0, "the next level landed");
        // The largest values are kept because the padlock and the card swing back, and the turn is
        // taken without its sign as it may go either way.
        app.Stepped += () => (turned, rose) = (Math.Max(turned, Math.Abs(app.Find("Level2/Padlock")!.Rotation)),
            Math.Max(rose, card.AnchoredPosition.Y));

        app.Tap("Level2");
        app.Wait(0.3f);

        Assert.Contains(Sounds.Tap, app.Heard);
        Assert.True(turned > 5, $"The padlock turned {turned} degrees.");
        Assert.True(rose > 20, $"The next level rose {rose}.");
        // After another second the shaking must have died out, leaving the padlock exactly
        // upright.
        app.Wait(1);
        Assert.False(closed.Level!.IsUnlocked);
        Assert.False(app.IsTracing);
        Assert.Equal(0, app.Find("Level2/Padlock")!.Rotation);
        Assert.True(target.IsTarget);
    }

    [Fact]
    public void A_quick_second_tap_opens_no_second_game_and_the_row_opens_one_again_once_it_has_gone()
    {
        using var app = InRow(stage: 1);
        var levels = app.LetterRow.LevelInfoViews.Select(tile => tile.Level!).ToList();

        // No step passes between the two launches, so the second arrives while the first is still
        // under way. It must neither load a second game nor change the selected level.
        app.LetterRow.LaunchLevel(levels[0]);
        app.LetterRow.LaunchLevel(levels[1]);
        app.Until(() => app.IsTracing, "the tracing game");
        app.Wait(0.5f);
        Assert.Single(app.Stage.Scenes.Loaded, scene => scene.Name == SceneNames.AbcGameScene);
        Assert.Same(levels[0], app.Get<LevelsData>().SelectedLevel);

        app.Stage.Run(() => app.Stage.Scenes.Unload(SceneNames.AbcGameScene));
        // The row takes a new launch once the game has gone and it has faded back in, so both are
        // waited for before the next level is opened.
        app.Until(() => !app.IsTracing && app.LetterRowView.UiCanvasGroup.Opacity >= 1, "the row again");
        app.OpenLevel(1);
        Assert.Same(levels[1], app.Get<LevelsData>().SelectedLevel);
    }

    [Fact]
    public void Finishing_the_last_level_goes_round_to_the_first_and_closes_nothing()
    {
        // The row starts at its last stage, 7, with every tile open. Finishing level 7 leads on to
        // level 0, which must not pull the stage back, so the last tile stays the target.
        using var app = InRow(stage: RowLength - 1);
        app.OpenLevel(RowLength - 1);

        app.FinishLevelAndLeaveGame();

        Assert.Equal(RowLength - 1, app.Get<AbcProgressManager>().GetProgressData().CurrentProgressStage);
        Assert.All(app.LetterRow.LevelInfoViews, tile => Assert.True(tile.Level!.IsUnlocked));
        Assert.Equal([RowLength - 1], TargetsOf(app));
    }

    [Fact]
    public void Back_leaves_for_the_lobby_and_writes_nothing()
    {
        using var app = InRow();

        app.Tap("Back");
        app.Until(() => !app.IsInLetterRow, "the lobby");

        // Load gives null when nothing is stored under the key, so merely looking at the row has
        // left no record.
        Assert.Null(app.Get<SaveStore>().Load(AbcProgressManager.RecordKey, DataJson.Default.AbcSavedata));
        Assert.True(app.Shows("abc_letters"));
    }

    [Theory]
    [InlineData(LaunchParametersEnum.Words, "cat")]
    [InlineData(LaunchParametersEnum.Letters, "Zz")]
    public void A_tile_without_its_picture_shows_its_letters(LaunchParametersEnum category, string letters)
    {
        // The row has a single level whose preview name matches no picture, so the tile has to
        // fall back on its letters.
        var levels = new LevelsData
        {
            levelsList = [Level(category, MiniGamesLanguages.En, letters, preview: "no-such-preview")],
        };
        using var app = InRow(levels: levels, category: category);

        var tile = Assert.Single(app.LetterRow.LevelInfoViews);
        Assert.Null(tile.Preview);
        Assert.Equal(letters, tile.LevelName);
    }

    /// <summary>
    /// In the first case the list holds no level of the chosen kind; in the second the row has a
    /// level, but its backdrop does not exist. Both must end in the lobby with the same message.
    /// </summary>
    [Theory]
    [InlineData("bg1", LaunchParametersEnum.Numbers)]
    [InlineData("no-such-backdrop", LaunchParametersEnum.Letters)]
    public void A_row_without_levels_or_whose_pictures_cannot_come_leaves_and_asks_for_the_connection(
        string backId, LaunchParametersEnum category)
    {
        var levels = new LevelsData { levelsList = [Level(LaunchParametersEnum.Letters, MiniGamesLanguages.En, "Aa", backId)] };
        using var app = Playtest.InLobby(options: Options(levels), tab: SelectedMode.Games);
        app.Get<AbcProgressManager>().SetCategory(category);
        app.Get<AbcProgressManager>().SetLanguage(MiniGamesLanguages.En);
        // Loaded by hand because this row is expected to give up, so there is no finished row to
        // wait for.
        app.Stage.Run(() => app.Stage.Scenes.Load(SceneNames.AbcLevelsScene, LoadSceneMode.Additive));

        app.Until(InfoPopupView.Address);
        app.Until(() => !app.IsInLetterRow, "the lobby");
        Assert.False(app.IsLoading);
        Assert.Equal(
            app.Stage.Localization.Translate("loc_check_internet_connection_popup_text"),
            app.TextOf("InfoPopup/Text"));
    }

    /// <summary>
    /// AllRows has Letters in both languages but Animals just in English, so with the system in
    /// Russian the first tile must open a Russian row and the second an English one.
    /// </summary>
    [Theory]
    [InlineData("abc_letters", MiniGamesLanguages.Ru, LaunchParametersEnum.Letters)]
    [InlineData("abc_animals", MiniGamesLanguages.En, LaunchParametersEnum.Animals)]
    public void In_Russian_a_tile_opens_its_Russian_row_and_one_that_speaks_only_English_its_English_row(
        string gameId, MiniGamesLanguages language, LaunchParametersEnum category)
    {
        using var app = Playtest.InLetterRow(
            gameId, options: Options(AllRows()) with { SystemLanguage = "ru" });

        Assert.All(app.LetterRow.LevelInfoViews, tile => Assert.Equal(
            (language, category), (tile.Level!.language, tile.Level.category)));
        // Assert.All passes on an empty list, so this makes sure there were tiles to check.
        Assert.NotEmpty(app.LetterRow.LevelInfoViews);
    }

    [Fact]
    public void Choosing_a_language_and_then_a_kind_builds_that_row()
    {
        using var app = InRow();
        // The choice goes through three panels, first the languages, then the kinds, then the row
        // itself, with a short wait for each change.
        app.LetterRowView.ShowLanguagesPanel();
        app.Wait(0.2f);

        app.Tap("Russian");
        app.Wait(0.2f);
        Assert.True(app.Shows("CategoriesPanel"));
        app.Tap("Letters");
        app.Until(() => app.Shows("LevelsPanel"), "the row");
        app.Wait(0.2f);

        Assert.All(app.LetterRow.LevelInfoViews, tile => Assert.Equal(MiniGamesLanguages.Ru, tile.Level!.language));
        Assert.Equal([0], TargetsOf(app));
        Assert.Equal("ru", app.Get<AbcProgressManager>().GetLanguage());
    }

    [Fact]
    public void Choosing_another_kind_after_the_Animals_puts_the_row_back_in_its_own_scenery()
    {
        using var app = InRow(category: LaunchParametersEnum.Animals);
        // The Animals row must start with the other backdrop, or the check at the end would prove
        // nothing.
        Assert.Equal(SelectLevelsController.WordsBackground, app.LetterRowView.Background?.Name);
        app.LetterRowView.ShowLanguagesPanel();
        app.Wait(0.2f);

        app.Tap("English");
        app.Wait(0.2f);
        app.Tap("Letters");
        app.Until(() => app.Shows("LevelsPanel"), "the row");

        Assert.Equal(SelectLevelsView.RowScenery, app.LetterRowView.Background?.Name);
    }

    /// <summary>
    /// Opens the row at a given stage. A first visit to the Letters goes the player's way, through
    /// InLetterRow; for the rest the category, language and stage are set in the lobby, before the
    /// scene loads, so that the row is built from them.
    /// </summary>
    private static Playtest InRow(
        int stage = 0, LevelsData? levels = null, LaunchParametersEnum category = LaunchParametersEnum.Letters)
    {
        var options = Options(levels ?? AllRows());
        if (stage == 0 && category == LaunchParametersEnum.Letters)
        {
            return Playtest.InLetterRow(options: options);
        }

        var app = Playtest.InLobby(options: options, tab: SelectedMode.Games);
        var progress = app.Get<AbcProgressManager>();
        progress.SetCategory(category);
        progress.SetLanguage(MiniGamesLanguages.En);
        // Here the number is the stage itself and not a finished level, so 4 opens the tiles 0 to
        // 4.
        progress.UpdateProgress((int)MiniGamesLanguages.En, (int)category, stage);
        app.Stage.Run(() => app.Stage.Scenes.Load(SceneNames.AbcLevelsScene, LoadSceneMode.Additive));
        app.UntilLetterRow();
        return app;
    }

    /// <summary>The app with a level list of its own, made anew at each start as the shipped one is.</summary>
    private static PlaytestOptions Options(LevelsData levels) => new()
    {
        Rebind = services => services.AddSingleton(_ => Copy(levels)),
    };

    /// <summary>
    /// The app opens and links the levels it is given, so a list shared between starts would carry
    /// open tiles over a restart. Copying leaves the caller's list untouched.
    /// </summary>
    private static LevelsData Copy(LevelsData levels) => new() { levelsList = [.. levels.levelsList.Select(Copy)] };

    /// <summary>
    /// Carries over the values that the tests vary. The index, the link to the next level and the
    /// open state are left out, so the app has to set them itself.
    /// </summary>
    private static LevelData Copy(LevelData level) => Level(
        level.category, level.language, level.letters, level.backId, level.preview);

    /// <summary>A short row of each kind, in both languages, the Animals only in English.</summary>
    private static LevelsData AllRows()
    {
        var levels = new LevelsData();
        foreach (var (category, languages) in new[]
        {
            (LaunchParametersEnum.Letters, new[] { MiniGamesLanguages.En, MiniGamesLanguages.Ru }),
            (LaunchParametersEnum.Animals, new[] { MiniGamesLanguages.En }),
        })
        {
            foreach (var language in languages)
            {
                for (var index = 0; index < RowLength; index++)
                {
                    // Index 0 gives "Aa" and index 7 "Hh". The Russian row has the same Latin
                    // letters, so the language field is what tells the two apart.
                    levels.levelsList.Add(Level(category, language, $"{(char)('A' + index)}{(char)('a' + index)}"));
                }
            }
        }

        return levels;
    }

    /// <summary>
    /// Builds a level with what the tests do not vary filled in. The id list has one entry per
    /// character, so "Aa" becomes "A" and "a", and the level type is Letter whatever the category.
    /// </summary>
    private static LevelData Level(
        LaunchParametersEnum category, MiniGamesLanguages language, string letters, string backId = "bg1",
        string preview = "") => new()
        {
            letters = letters,
            lettersIdList = [.. letters.Select(character => character.ToString())],
            preview = preview,
            backId = backId,
            patternId = 1,
            cursorId = "frog",
            levelType = LevelType.Letter,
            language = language,
            category = category,
        };

    /// <summary>
    /// Returns a list and not a single index, so a comparison with [1] also fails when a second
    /// tile is marked or none is.
    /// </summary>
    private static List<int> TargetsOf(Playtest app) =>
        [.. app.LetterRow.LevelInfoViews.Where(tile => tile.IsTarget).Select(tile => tile.Level!.LevelIndex)];

    /// <summary>
    /// Compares the left and right edges in world coordinates, so a tile that is partly cut off at
    /// either side of the scroll area does not count as in view.
    /// </summary>
    private static bool IsInView(Playtest app, int levelIndex)
    {
        var row = app.LetterRowView.ScrollRect.WorldBounds;
        var tile = app.LetterRow.LevelInfoViews[levelIndex].WorldBounds;
        return tile.Min.X >= row.Min.X && tile.Max.X <= row.Max.X;
    }
}
