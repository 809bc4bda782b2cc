using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Tutorial;
using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Scenes;
using Plumfeld.Games.Hidden;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Hidden;

public sealed class HiddenLevelStartTests
{
    public static TheoryData<string> Faults() =>
        ["no chain", "empty chain", "missing level", "fourth layout", "not a seek tile", "missing atlas"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_level_that_cannot_be_made_ready_leaves_for_the_lobby_and_asks_for_the_connection(string fault)
    {
        var levels = HiddenFixtures.Levels();
        var (chain, category) = (HiddenFixtures.Chain, "SeekNumbers");
        var steps = levels.ageConditionsList[0].TasksList;
        var level = levels.numbersLevelsList[0];
        switch (fault)
        {
            case "no chain": chain = "lost"; break;
            case "empty chain": steps.Clear(); break;
            case "missing level": steps[0].LevelId = "lost"; break;
            case "fourth layout": steps[0].PresetIndex = 4; break;
            case "not a seek tile": category = "Letters"; break;
            case "missing atlas": level.LevelId = "lost"; steps.ForEach(step => step.LevelId = "lost"); break;
        }

        using var app = Playtest.InLobby(
            options: Playtest.WithHiddenLevels(null, levels, HiddenFixtures.Tile(chain, category)),
            tab: SelectedMode.Games);
        var coins = app.Saved!.CoinsCount;
        app.Tap(HiddenFixtures.TileId);
        app.Until(InfoPopupView.Address);
        app.Wait(1);

        Assert.False(app.IsInHiddenGame);
        Assert.False(app.IsLoading);
        Assert.Equal(coins, app.Saved!.CoinsCount);
        Assert.Equal(
            app.Stage.Localization.Translate("loc_check_internet_connection_popup_text"),
            app.TextOf("InfoPopup/Text"));
        Assert.DoesNotContain(app.Get<DebugOptions>().All, option => option.Name == HiddenGameSceneController.SkipOptionName);
    }

    [Fact]
    public void A_level_whose_picture_is_not_in_the_content_plays_on_without_one()
    {
        var levels = HiddenFixtures.Levels();
        levels.numbersLevelsList[0].PhoneBgId = "lost-background";
        using var app = Playtest.InHiddenGame(levels);
        Assert.Null(app.HiddenGame.Background);
        app.FindAll();
        Assert.Equal(1, app.Get<HiddenProgressManager>().GetCurrentTaskIndex());
    }

    [Fact]
    public void A_square_window_gets_the_tablet_layout_and_picture()
    {
        using var app = Playtest.InHiddenGame(options: new PlaytestOptions { Window = PlaytestOptions.Square });
        var level = HiddenFixtures.Levels().numbersLevelsList[0];
        Assert.Equal(ScreenMode.Tablet, app.HiddenController.LevelData!.CurrentLevelOptions.ScreenMode);
        Assert.Equal(level.TabletBgId, app.HiddenGame.Background!.Name);
        Assert.Equal(HiddenField.TabletSize, app.HiddenGame.Field.Size);
        Assert.Equal(
            level.TabletPreset1List.Where(thing => thing.IsOnField).Select(thing => thing.Position),
            app.HiddenGame.FieldObjects.Select(view => view.HiddenObjectData.Position));
    }

    [Fact]
    public void A_forced_level_plays_once_and_its_popup_s_close_leaves_without_moving_the_chain()
    {
        using var app = Playtest.InLobby(
            options: Playtest.WithHiddenLevels(null, HiddenFixtures.Levels(), null), tab: SelectedMode.Games);
        app.Get<HiddenProgressManager>().SetTasksId(HiddenFixtures.Chain);
        var level = Force(app, tutorial: false, tasks: ["5", "4"]);
        Assert.Equal(["5", "4"], app.HiddenGame.TasksPanel.Pending.Select(task => task.TaskId));
        Assert.Equal(level.TabletPreset3List.Count(thing => thing.IsOnField), app.HiddenGame.FieldObjects.Count);

        app.FindAll();
        app.Tap("FinishedBackground");
        app.Until(() => !app.IsInHiddenGame, "the lobby");
        var progress = app.Get<HiddenProgressManager>();
        progress.SetTasksId(HiddenFixtures.Chain);
        Assert.Equal(0, progress.GetCurrentTaskIndex());
    }

    [Fact]
    public void In_the_tutorial_only_the_first_task_answers_and_two_finds_hand_over_once_without_a_popup()
    {
        var tutorial = new RunningTutorial();
        using var app = Playtest.InLobby(
            options: Playtest.WithHiddenLevels(
                new PlaytestOptions { Rebind = services => services.AddSingleton<IGlobalTutorial>(tutorial) },
                HiddenFixtures.Levels(),
                null),
            tab: SelectedMode.Games);
        var signals = 0;
        var bus = app.Get<SignalBus>();
        bus.Subscribe<TutorialGameTasksFinishedSignal>(() => signals++);
        var coins = app.Saved!.CoinsCount;
        Force(app, tutorial: true, tasks: ["1", "2", "3"]);
        Assert.Same(app.HiddenGame.GetTutorialController(), tutorial.Overlay);
        Assert.Same(app.HiddenGame.TasksPanel, tutorial.Overlay!.GetTutorialTarget(HiddenGameSceneView.TasksTarget));

        app.FindThing("2");
        app.Tap("Back");
        Assert.Equal(["1", "2", "3"], app.HiddenGame.TasksPanel.Pending.Select(task => task.TaskId));
        app.FindThing("1");
        Assert.True(app.ThingOf("2")!.IsHintShown);
        app.FindThing("2");
        app.Wait(3);

        Assert.Equal(1, signals);
        Assert.False(app.HiddenGame.LevelFinishedPopup.LevelFinishPopup.Active);
        Assert.Equal(coins, app.Saved!.CoinsCount);
        Assert.True(app.IsInHiddenGame);
    }

    [Fact]
    public void The_tutorial_s_auto_find_finds_the_hinted_thing_after_thirty_seconds_and_ends_with_the_scene()
    {
        using var app = Playtest.InLobby(
            options: Playtest.WithHiddenLevels(null, HiddenFixtures.Levels(), null), tab: SelectedMode.Games);
        Force(app, tutorial: true, tasks: ["1", "2", "3"]);
        var bus = app.Get<SignalBus>();
        bus.Fire<TutorialActivateAutoClearSignal>();
        Assert.True(app.ThingOf("1")!.IsHintShown);
        app.Wait(HiddenGameSceneView.AutoFindSeconds - 1);
        Assert.Equal(3, app.HiddenGame.TasksPanel.Pending.Count);
        app.Wait(1.5f);
        Assert.Equal(["2", "3"], app.HiddenGame.TasksPanel.Pending.Select(task => task.TaskId));

        var view = app.HiddenGame;
        var halo = view.HintObject!.Children.OfType<HintHalo>().Single();
        app.Stage.Run(() => app.Stage.Scenes.Unload(SceneNames.HiddenGame));
        app.Until(() => !app.IsInHiddenGame, "the lobby");
        halo.Active = false;
        bus.Fire<TutorialActivateAutoClearSignal>();
        app.Wait(1);
        Assert.False(halo.Active);
        Assert.DoesNotContain(app.Get<DebugOptions>().All, option => option.Name == HiddenGameSceneController.SkipOptionName);
    }

    /// <summary>Plays a level that the level editor chose, in its third tablet layout, as the editor would.</summary>
    private static LevelData Force(Playtest app, bool tutorial, List<string> tasks)
    {
        var levels = app.Get<HiddenLevelsData>();
        var level = levels.numbersLevelsList[0];
        level.CurrentLevelOptions = new LevelOptions
        {
            LevelTask = tasks,
            PresetId = 2,
            ScreenMode = ScreenMode.Tablet,
            GameType = HiddenGameType.Numbers,
            IsTutorial = tutorial,
        };
        levels.SelectedLevel = level;
        app.Stage.Run(() => app.Stage.Scenes.Load(SceneNames.HiddenGame, LoadSceneMode.Additive));
        app.UntilSeeking();
        return level;
    }
}
