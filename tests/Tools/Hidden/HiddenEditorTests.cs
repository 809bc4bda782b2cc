/*
 * Drives the hidden-object level editor through its view and controller on a headless stage. The
 * constructor writes a small set of levels to a temporary folder, reads it back into the editor
 * and waits until the first level is shown. Tests then tap controls by name, press and drag in
 * canvas coordinates, or call the controller directly, and check the level data, the placed things
 * and the status text. Art from memory stands in for the atlases, except in the last test, which
 * walks through the shipped levels with their own art.
 */
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Playtesting;
using Plumfeld.Tools.Hidden;
using Plumfeld.Tools.Import;

namespace Plumfeld.Tests.Tools.Hidden;

public sealed class HiddenEditorTests : IDisposable
{
    private const string One = "lvl1_a4_n-1";
    private const string Two = "lvl1_a4_n-2";

    private readonly TempFolder _content = new();
    private readonly TestStage _stage = new();
    private readonly Art _art = new();
    /// <summary>
    /// Levels handed to the editor's play callback, which records them here instead of starting a
    /// game.
    /// </summary>
    private readonly List<LevelData> _played = [];
    private readonly HiddenEditorView _view;
    private readonly HiddenEditorController _editor;

    public HiddenEditorTests()
    {
        var levels = new HiddenLevelsData
        {
            numbersLevelsList =
            [
                new LevelData
                {
                    LevelId = "lvl1_a4_n",
                    PhoneBgId = "lvl1_a4_n-phone",
                    TabletBgId = "lvl1_a4_n-tablet",
                    PhonePreset1List = [Record(Two), Record(One)],
                },
                new LevelData { LevelId = "lvl2_a4_n" },
            ],
            imagesLevelsList = [new LevelData { LevelId = "lvl1_a4_p", PhoneBgId = "lvl1_a4_n-phone" }],
            conditionsList =
            [
                new ConditionData { ConditionId = "letters_en_easy1", ConditionGameType = HiddenGameType.Letters },
                new ConditionData { ConditionId = "num_easy1", ConditionTasksList = ["1", "2"] },
                new ConditionData { ConditionId = "num_easy2", ConditionTasksList = ["2"] },
            ],
            ageConditionsList =
            [
                new AgeConditionData
                {
                    // Links the age category in the game tile's parameters to num_easy1. No tile
                    // leads to num_easy2, and the sound test relies on that difference.
                    AgeCategoryId = "numbers_a4",
                    TasksList = [new ConditionTaskData { LevelId = "lvl1_a4_n", ConditionDataId = "num_easy1" }],
                },
            ],
        };
        GamesInfoData[] games =
        [
            new()
            {
                MiniGameId = MiniGamesEnum.Seek,
                GameParamsList = ["SeekNumbers", "numbers_a4"],
                Languages = ["en", "ru"],
            },
        ];
        // The levels go through the file on disk, so the editor works on objects read back from it
        // and a test of saving can read the same folder again.
        new DataFolder(_content.Path).Replace(HiddenLevelsFile.Id, levels, HiddenJson.Default.HiddenLevelsData);
        // The atlas lists Two before One, and so does the saved layout, while the tiles are
        // expected in the order One, Two. The preview picture must not become a tile.
        _art.Atlases["numbers_hidden_lvl1_a4_n_atlas"] = Art.AtlasOf("2_preview", Two, One);
        _art.Atlases["numbers_hidden_lvl2_a4_n_atlas"] = Art.AtlasOf("lvl2_a4_n-7");
        _art.Atlases["images_hidden_lvl1_a4_p_atlas"] = Art.AtlasOf("lvl1_a4_p-kite");
        _art.Pictures["lvl1_a4_n-phone"] = Art.Picture("lvl1_a4_n-phone");
        _view = _stage.Show(new HiddenEditorView());
        _editor = new HiddenEditorController(
            HiddenLevelsFile.Read(_content.Path), _view, _art, games, levels => _played.Add(levels.SelectedLevel!));
        // Start loads art asynchronously, so it is stepped to its end. One more frame follows
        // before a test touches the view.
        _stage.Finish(_editor.Start());
        _stage.Step();
    }

    public void Dispose()
    {
        _stage.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Reached through the editor, because the level built in the constructor is a different object
    /// from the one being edited.
    /// </summary>
    private LevelData First => _editor.LevelsData.numbersLevelsList[0];

    [Fact]
    public void The_editor_opens_on_the_first_level_of_numbers_and_an_empty_layout_gets_every_thing_off_the_field()
    {
        Assert.Equal(["lvl1_a4_n", "lvl2_a4_n"], _view.LevelOptions);
        Assert.Equal(["num_easy1", "num_easy2"], _view.TaskOptions);
        Assert.Equal([One, Two], _editor.Tiles.Select(tile => tile.Id));
        Assert.Equal("lvl1_a4_n-phone", _view.Background?.Name);
        Assert.Same(First.PhonePreset1List, _editor.CurrentPresetObjects);
        Assert.False(_editor.IsChanged);

        // Tapped twice to show that an empty layout is filled on the first visit and not again on
        // the second.
        Tap("Layout 2");
        Tap("Layout 2");

        Assert.Same(First.PhonePreset2List, _editor.CurrentPresetObjects);
        Assert.Equal([Two, One], First.PhonePreset2List.Select(record => record.FieldSpriteId));
        Assert.All(First.PhonePreset2List, record => Assert.False(record.IsOnField));
        Assert.Empty(_editor.Placed);
        // Skips the two phone layouts visited so far. Layouts that were not opened must stay
        // empty.
        Assert.All(First.AllPresets().Skip(2), Assert.Empty);
    }

    [Fact]
    public void A_tile_places_its_thing_once_and_a_right_click_takes_it_off_until_the_tile_places_it_again_as_it_was()
    {
        _editor.CreateFieldObject(One);
        // The second call must not place a copy, as a thing has one record in each layout.
        _editor.CreateFieldObject(One);
        var placed = Assert.Single(_editor.Placed);
        var record = placed.HiddenObjectData;
        Assert.True(record.IsOnField);

        (record.Position, record.Scale) = (new Vector2(200, -100), 1.5f);
        _stage.Stage.Pointers.ReportSecondaryClick(Pixel(placed.WorldBounds.Centre));
        _stage.Step();
        Assert.Empty(_editor.Placed);
        Assert.False(record.IsOnField);

        // Taking a thing off the field clears only IsOnField, so the position and scale set above
        // come back with it.
        _editor.CreateFieldObject(One);
        var again = Assert.Single(_editor.Placed);
        Assert.Equal((new Vector2(200, -100), new Vector2(1.5f)), (again.AnchoredPosition, again.Scale));
    }

    [Fact]
    public void Dragging_a_thing_moves_it_and_its_handle_scales_it_at_every_drag_event_within_half_and_double()
    {
        _editor.CreateFieldObject(One);
        _stage.Step();
        var placed = _editor.Placed[0];
        var field = _view.FieldContent;

        Drag(placed.WorldBounds.Centre, field.ToWorld(new Vector2(300, 120)));
        // The record holds the position in the field's own coordinates, so the drag's target is
        // converted to world space and must come back as the same point.
        Assert.Equal(new Vector2(300, 120), placed.HiddenObjectData.Position);

        var handle = placed.Handle.WorldBounds.Centre;
        // The offset is added in the field's space and converted back, so it is 100 of the field's
        // units whatever the scale of the field on the canvas.
        var above = field.ToWorld(field.ToLocal(handle) + new Vector2(0, 100));
        Press(TouchPhase.Began, handle);
        Press(TouchPhase.Moved, above);
        var scales = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            // The shift of one unit to and fro gives each move a new position after the first,
            // which repeats the move before the loop. At 1.1 times per event, a scale of 1 passes
            // 2 after eight events (1.1 to the eighth is about 2.14), so the loop is long enough
            // to reach the upper limit.
            Press(TouchPhase.Moved, above + new Vector2(i % 2, 0));
            scales.Add(placed.Scale.X);
        }

        Press(TouchPhase.Ended, above);
        Assert.Equal(1.1f, scales[1] / scales[0], 3);
        Assert.Equal(2, scales[^1]);
        Assert.Equal(2, placed.HiddenObjectData.Scale);

        Press(TouchPhase.Began, placed.Handle.WorldBounds.Centre);
        for (var i = 0; i < 12; i++)
        {
            // The handle moves as the thing shrinks, so its place is read again for each move, and
            // the pointer goes at least 300 units the opposite way from it.
            Press(TouchPhase.Moved, placed.Handle.WorldBounds.Centre - new Vector2(0, 300 + i));
        }

        Press(TouchPhase.Ended, placed.Handle.WorldBounds.Centre);
        Assert.Equal(0.5f, placed.HiddenObjectData.Scale);
    }

    [Fact]
    public void Clearing_takes_the_shown_layouts_things_off_the_field_and_leaves_the_other_layouts_alone()
    {
        // The record at index 1 below is that of One, since the constructor lists Two first.
        _editor.CreateFieldObject(One);
        (First.PhonePreset1List[1].Position, First.PhonePreset1List[1].Scale) = (new Vector2(4, 5), 2);
        // A record of the same thing in a layout that is not shown. It would be reset too if
        // clearing went by the thing's id through the whole level.
        var other = new HiddenObjectData { FieldSpriteId = One, Position = new Vector2(9, 9), Scale = 2, IsOnField = true };
        First.TabletPreset2List.Add(other);

        Tap("Clear");

        Assert.Empty(_editor.Placed);
        // Clearing keeps the records in the list and resets them, unlike fixing the layouts, which
        // removes records.
        Assert.All(First.PhonePreset1List, record =>
            Assert.Equal((false, Vector2.Zero, 1f), (record.IsOnField, record.Position, record.Scale)));
        Assert.Equal((true, new Vector2(9, 9), 2f), (other.IsOnField, other.Position, other.Scale));
    }

    [Fact]
    public void Test_plays_the_shown_level_in_the_shown_mode_and_layout_with_the_chosen_tasks_own_list()
    {
        Tap("Tablet");
        // Changing the mode loads asynchronously, so frames pass before the next tap.
        _stage.Step(2);
        Tap("Layout 3");
        // An index into the task lists offered for numbers, not into all of them: 1 is num_easy2,
        // which stands at index 2 of conditionsList because a letters list comes first.
        _editor.SelectTask(1);

        Tap("Test");

        var options = Assert.Single(_played).CurrentLevelOptions;
        Assert.Same(First, _editor.LevelsData.SelectedLevel);
        // Layouts are numbered from 1 on the buttons and from 0 in the options, so Layout 3 gives
        // 2.
        Assert.Equal((ScreenMode.Tablet, HiddenGameType.Numbers, 2, false), (options.ScreenMode, options.GameType,
            options.PresetId, options.IsTutorial));
        // Same, not Equal: the game must receive the very list that the level file holds.
        Assert.Same(_editor.LevelsData.conditionsList[2].ConditionTasksList, options.LevelTask);
        Assert.Same(First.TabletPreset3List, _editor.CurrentPresetObjects);
    }

    // The list that the numbers tile plays speaks the interface's language; one that no tile plays is English.
    [Fact]
    public void A_things_sound_is_the_one_that_the_app_plays_for_the_chosen_task_list()
    {
        _stage.Stage.Localization.LanguageCode = "ru";
        _stage.Finish(_editor.PlayItemSound(One));
        _editor.SelectTask(1);
        _stage.Finish(_editor.PlayItemSound(One));

        // With the interface in Russian, num_easy1 is asked for in Russian because its tile offers
        // that language, and num_easy2 in English. Art has neither sound, but it notes each
        // request.
        Assert.Equal(["numberid_1_letter_sounds_ru", "numberid_1_letter_sounds_en"], _art.SoundsAsked);
    }

    /// <summary>
    /// These rows run on the shipped levels and library. The letters rows expect the same language
    /// whatever the interface speaks, the numbers row follows the interface, and a list that does
    /// not exist falls back to English.
    /// </summary>
    [Theory]
    [InlineData("letters_ru_hard3", "en", "ru")]
    [InlineData("letters_en_easy1", "ru", "en")]
    [InlineData("num_easy1", "ru", "ru")]
    [InlineData("images_a6_1", "pt-BR", "en")]
    [InlineData("no_such_list", "ru", "en")]
    public void A_shipped_task_list_plays_in_the_language_of_the_tile_that_plays_it(
        string list, string interfaceLanguage, string played)
    {
        var content = _stage.Stage.Content;
        var games = content.ReadLibrary().Games.Values;
        Assert.Equal(played, TaskListLanguage.Of(list, content.ReadHiddenLevels(), games, interfaceLanguage));
    }

    /// <summary>
    /// The fixture has a letters task list but no letters level, and a pictures level but no
    /// pictures task list, so each row lacks one of the two things that a test run needs.
    /// </summary>
    [Theory]
    [InlineData("Letters", 0, 1, "No level is of the type Letters.")]
    [InlineData("Pictures", 1, 0, "lvl1_a4_p: 1 thing. No task list is of the type Images")]
    public void A_type_without_levels_or_task_lists_shows_empty_lists_and_says_why_it_cannot_be_tested(
        string type, int levels, int tasks, string message)
    {
        Tap(type);
        _stage.Step(2);

        Assert.Equal((levels, tasks, false), (_view.LevelOptions.Count, _view.TaskOptions.Count, _view.CanTest));
        Assert.Contains(message, _view.Status);
        // Tapped although CanTest is false, to show that the tap itself starts nothing.
        Tap("Test");
        Assert.Empty(_played);
    }

    [Fact]
    public void A_level_chosen_while_another_still_loads_is_the_one_shown()
    {
        // Added only now, because the constructor has already loaded this atlas and would have
        // waited for ever at a closed gate.
        var gate = _art.Gates["numbers_hidden_lvl1_a4_n_atlas"] = new TaskCompletionSource();
        var slow = _editor.SelectLevel(0);
        var quick = _editor.SelectLevel(1);
        _stage.Finish(quick);
        // The first request ends after the second has been shown, and its late result must not
        // replace the newer level.
        gate.SetResult();
        _stage.Finish(slow);

        Assert.Equal("lvl2_a4_n", _editor.Level?.LevelId);
        Assert.Equal(["lvl2_a4_n-7"], _editor.Tiles.Select(tile => tile.Id));
        Assert.Same(_editor.LevelsData.numbersLevelsList[1].PhonePreset1List, _editor.CurrentPresetObjects);
    }

    [Fact]
    public void Fixing_the_layouts_takes_out_the_records_of_pictures_gone_from_their_atlas()
    {
        _editor.CreateFieldObject(Two);
        First.TabletPreset1List.Add(new HiddenObjectData { FieldSpriteId = "lvl1_a4_n-gone", IsOnField = true });
        // From here on a request for the atlas gives one without Two. That leaves two stale
        // records, the one for Two in the shown layout and the one added to a tablet layout, which
        // is not on show.
        _art.Atlases["numbers_hidden_lvl1_a4_n_atlas"] = Art.AtlasOf(One);

        Assert.Equal(2, _stage.Finish(_editor.FixPresets()));

        Assert.Equal([One], First.PhonePreset1List.Select(record => record.FieldSpriteId));
        Assert.Empty(First.TabletPreset1List);
        Assert.Contains("2 records", _view.Status);
    }

    [Fact]
    public void Save_writes_the_edited_layout_and_says_when_there_was_nothing_to_write()
    {
        Tap("Save");
        Assert.Contains("Nothing changed", _view.Status);

        _editor.CreateFieldObject(Two);
        Assert.True(_editor.IsChanged);
        Tap("Save");

        Assert.StartsWith("Saved", _view.Status);
        Assert.False(_editor.IsChanged);
        var saved = HiddenLevelsFile.Read(_content.Path).Levels.numbersLevelsList[0].PhonePreset1List;
        // Read back from disk. Both records are written in their old order, including One, which
        // is not on the field.
        Assert.Equal([(Two, true), (One, false)], saved.Select(record => (record.FieldSpriteId, record.IsOnField)));
    }

    private void Tap(string name)
    {
        // Fails with the control's name, which says more than a null reference if a label in the
        // editor changes.
        var control = Named(_view, name) ?? throw new InvalidOperationException($"The editor has no {name}.");
        Press(TouchPhase.Began, control.WorldBounds.Centre);
        Press(TouchPhase.Ended, control.WorldBounds.Centre);
    }

    /// <summary>
    /// Searches depth first and gives the first match, or null if the tree has none.
    /// </summary>
    private static Node? Named(Node node, string name) =>
        node.Name == name
            ? node
            : node.Children.Select(child => Named(child, name)).FirstOrDefault(found => found is not null);

    /// <summary>
    /// The preview id is the last character of the id, so 'lvl1_a4_n-2' gives '2'. IsOnField is
    /// left at false.
    /// </summary>
    private static HiddenObjectData Record(string id) =>
        new() { FieldSpriteId = id, PreviewSpriteId = id[^1..], Scale = 1, Size = new Vector2(160, 200) };

    [Fact]
    public void Going_through_every_layout_of_the_shipped_levels_with_their_own_art_edits_nothing()
    {
        var file = HiddenLevelsFile.Read(Path.Combine(Repository.Root, "content"));
        var view = _stage.Show(new HiddenEditorView());
        var editor = new HiddenEditorController(file, view, new ContentLevelArt(), [], _ => { });
        _stage.Finish(editor.Start());
        foreach (var type in (HiddenGameType[])[HiddenGameType.Numbers, HiddenGameType.Letters, HiddenGameType.Images])
        {
            _stage.Finish(editor.SelectGameType(type));
            for (var level = 0; level < editor.CurrentLevelsList.Count; level++)
            {
                _stage.Finish(editor.SelectLevel(level));
                foreach (var mode in (ScreenMode[])[ScreenMode.Phone, ScreenMode.Tablet])
                {
                    _stage.Finish(editor.SelectMode(mode));
                    for (var preset = 0; preset < 3; preset++)
                    {
                        editor.SelectPreset(preset);
                        // Without its atlas a level could pass the next check merely because
                        // nothing was shown, so a failed load is reported first, with the editor's
                        // own status.
                        Assert.True(editor.Atlas is not null, view.Status);
                        // Checked after every layout, so a failure names the first one that
                        // changed the file.
                        Assert.False(file.IsChanged, $"{editor.Level?.LevelId} {mode} {preset + 1}");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Bounds are in canvas units, but pointers report pixels.
    /// </summary>
    private Vector2 Pixel(Vector2 world) => _stage.Stage.Canvas.ToPixels(world);

    private void Press(TouchPhase phase, Vector2 world)
    {
        _stage.Stage.Pointers.Report(1, phase, Pixel(world));
        // Each phase gets a frame of its own, so the editor handles it before the next is
        // reported.
        _stage.Step();
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Press(TouchPhase.Began, from);
        for (var step = 1; step <= 10; step++)
        {
            // Ten even steps stand for a real drag. The last has a fraction of 1 and so lands on
            // the target itself.
            Press(TouchPhase.Moved, Vector2.Lerp(from, to, step / 10f));
        }

        Press(TouchPhase.Ended, to);
    }
}
