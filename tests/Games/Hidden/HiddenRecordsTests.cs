using Plumfeld.Core.Storage;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Games.Hidden;
using Plumfeld.Headless;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Hidden;

public sealed class HiddenRecordsTests
{
    [Theory]
    [InlineData("a", "en", 1)]
    [InlineData("Z", "en", 26)]
    [InlineData("я", "ru", 32)]
    [InlineData("А", "ru", 1)]
    [InlineData("Ё", "ru", -1)]
    [InlineData("AB", "en", -1)]
    [InlineData("", "en", -1)]
    [InlineData(null, "en", -1)]
    [InlineData("A", "de", -1)]
    [InlineData("A", "EN", -1)]
    [InlineData("Ж", "en", -1)]
    public void A_letter_is_placed_in_its_language_s_alphabet_and_anything_else_is_minus_one(
        string? letter, string language, int place) =>
        Assert.Equal(place, HiddenObjectData.GetCharPosition(letter, language));

    [Fact]
    public void Each_kind_of_find_speaks_its_own_clip()
    {
        Assert.Equal("cat_word_sounds_en", new HiddenObjectData { PreviewSpriteId = "cat" }.GetImageSoundId("en"));
        Assert.Equal("numberid_7_letter_sounds_ru", new HiddenObjectData { PreviewSpriteId = "7" }.GetNumberSoundId("ru"));
        Assert.Equal("letterid_3_letter_sounds_en", new HiddenObjectData { PreviewSpriteId = "c" }.GetLetterSoundId("en"));
        Assert.Equal("letterid_-1_letter_sounds_de", new HiddenObjectData { PreviewSpriteId = "c" }.GetLetterSoundId("de"));
        Assert.Equal("hidden_lvl1_a4_n_atlas", new LevelData { LevelId = "lvl1_a4_n" }.SpriteAtlasId);
        Assert.Equal(
            "numbers_hidden_lvl2_a5_n_atlas",
            HiddenGameSceneController.AtlasIdOf(new LevelData { LevelId = "Lvl2_A5_N" }, HiddenGameType.Numbers));
    }

    [Fact]
    public void The_options_choose_the_layout_of_their_mode_and_a_fourth_layout_is_an_error()
    {
        var level = new LevelData();
        level.CurrentLevelOptions = new LevelOptions { ScreenMode = ScreenMode.Tablet, PresetId = 2 };
        Assert.Same(level.TabletPreset3List, level.GetPreset());
        level.CurrentLevelOptions = new LevelOptions { ScreenMode = ScreenMode.Phone, PresetId = 0 };
        Assert.Same(level.PhonePreset1List, level.GetPreset());
        level.CurrentLevelOptions = new LevelOptions { ScreenMode = ScreenMode.Tablet, PresetId = 3 };
        Assert.Throws<ArgumentOutOfRangeException>(() => level.GetPreset());
        level.CurrentLevelOptions = new LevelOptions { ScreenMode = (ScreenMode)2 };
        Assert.Throws<ArgumentOutOfRangeException>(() => level.GetPreset());
    }

    [Fact]
    public void A_step_s_level_is_looked_up_among_the_levels_of_its_tasks_type_only()
    {
        var (pictures, numbers) = (new LevelData { LevelId = "lvl" }, new LevelData { LevelId = "lvl" });
        var data = new HiddenLevelsData { imagesLevelsList = [pictures], numbersLevelsList = [numbers] };
        ConditionTaskData StepOf(HiddenGameType type, string id) =>
            new() { LevelId = id, ConditionData = new ConditionData { ConditionGameType = type } };

        Assert.Same(pictures, data.GetLevelData(StepOf(HiddenGameType.Images, "lvl")));
        Assert.Same(numbers, data.GetLevelData(StepOf(HiddenGameType.Numbers, "lvl")));
        Assert.Null(data.GetLevelData(StepOf(HiddenGameType.Letters, "lvl")));
        Assert.Null(data.GetLevelData(StepOf(HiddenGameType.Images, "LVL")));
        Assert.Throws<ArgumentOutOfRangeException>(() => data.GetLevelData(StepOf((HiddenGameType)3, "lvl")));
    }

    [Fact]
    public void A_chain_advances_only_past_its_current_step_and_reads_back_after_a_restart()
    {
        using var app = Playtest.InPetRoom();
        var progress = app.Get<HiddenProgressManager>();
        Assert.Equal(0, progress.GetCurrentTaskIndex());
        progress.SaveProgress();
        progress.SetTasksId("");
        progress.SetTaskFinished(0);
        progress.SetGamesParams(["seekobjects", "images_a4"]);
        Assert.Equal(HiddenGameType.Images, progress.GetCurrentGameType());
        Assert.Equal(0, progress.GetCurrentTaskIndex());
        foreach (var step in new[] { 0, 1, 2, 3, 2, 7 })
        {
            progress.SetTaskFinished(step);
        }

        app.Restart();
        progress = app.Get<HiddenProgressManager>();
        progress.SetTasksId("images_a4");
        Assert.Equal(4, progress.GetCurrentTaskIndex());
        var saved = app.Get<SaveStore>().Load(HiddenProgressManager.RecordKey, HiddenJson.Default.HiddenProgressSaveData);
        Assert.Equal(["images_a4"], saved!.TaskProgressData.Select(row => row.TaskId));

        progress.SetGamesParams(["Painting", "images_a4"]);
        Assert.Throws<ArgumentOutOfRangeException>(() => progress.GetCurrentGameType());
        progress.SetLanguage(MiniGamesLanguages.PtBr);
        Assert.Equal("ptbr", progress.GetLanguage());
    }

    [Theory]
    [InlineData(2048, 1536, 264, true)]
    [InlineData(2400, 1080, 400, false)]
    [InlineData(1500, 750, 200, false)]
    [InlineData(1024, 768, 0, true)]
    [InlineData(2000, 1000, 0, false)]
    public void A_screen_is_a_tablet_from_seven_inches_up_and_no_wider_than_sixteen_to_ten(
        int width, int height, float dpi, bool tablet)
    {
        using var test = new TestStage();
        var display = (MemoryDisplay)test.Host.Display;
        (display.Size, display.Dpi) = (new(width, height), dpi);
        test.Step();
        var progress = new HiddenProgressManager(new HiddenLevelsData(), null!, test.Stage);
        Assert.Equal(tablet, progress.CheckIsTablet());
        Assert.Equal(tablet ? ScreenMode.Tablet : ScreenMode.Phone, progress.GetCurrentScreenMode());
    }

    [Fact]
    public void The_sample_levels_keep_the_field_s_rules()
    {
        var data = HiddenFixtures.Levels();
        Assert.Equal([], HiddenLayoutRules.Faults(data));

        data.numbersLevelsList[0].PhonePreset1List[0].Position = new Vector2(-1000, -470);
        data.numbersLevelsList[0].TabletPreset2List[0].Size = new Vector2(140, 200);
        data.numbersLevelsList[0].PhonePreset3List[1].Position = data.numbersLevelsList[0].PhonePreset3List[0].Position;
        data.ageConditionsList[0].TasksList[0].ConditionData.ConditionTasksList.Add("kibble");
        Assert.Equal(5, HiddenLayoutRules.Faults(data).Count);
    }
}
