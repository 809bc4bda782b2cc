using Plumfeld.Core.Tutorial;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Games.Hidden;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Games.Hidden;

public sealed class HiddenGameTests
{
    [Fact]
    public void Finding_every_thing_pays_a_coin_a_task_advances_the_chain_and_closing_plays_the_next_step()
    {
        var events = new List<string>();
        using var app = Playtest.InHiddenGame(arrange: save => save.CoinsCount = 10);
        Hub.RegisterAnalyticsModule(new AnalyticsRun.Listener(events));
        Assert.Equal(["1", "2", "3"], Pending(app));
        Assert.Single(app.Heard, clip => clip.StartsWith("hidden_welcome_", StringComparison.Ordinal));

        var pitches = new List<float>();
        foreach (var task in (string[])["2", "1", "3"])
        {
            var heard = app.Heard.Count;
            app.FindThing(task);
            app.Wait(0.1f);
            pitches.Add(app.HiddenGame.Others.Pitch);
            Assert.Equivalent(
                new[] { $"numberid_{task}_letter_sounds_en", HiddenGameSceneController.CORRECT_ANSWER_SOUND_ID },
                app.Heard[heard..],
                strict: true);
            Assert.Equal(1, app.HiddenGame.Names.Pitch);
        }

        Assert.All(pitches, pitch => Assert.InRange(pitch, 0.75f, 1.25f));
        Assert.NotEqual(pitches[0], pitches[1]);
        Assert.False(app.HiddenGame.BackButton.Interactable);
        app.Wait(HiddenGameSceneController.FinishPauseSeconds - 0.2f);
        Assert.False(app.HiddenGame.LevelFinishedPopup.LevelFinishPopup.Active);
        app.Until(() => app.HiddenGame.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");

        Assert.Equal(13, app.Saved!.CoinsCount);
        Assert.Equal(("3 <sprite name=coins>", "Done: 3/3"), (app.TextOf("Reward"), app.TextOf("Answers")));
        Assert.Equal(1, app.Get<HiddenProgressManager>().GetCurrentTaskIndex());
        Assert.Contains(events, line => line.StartsWith("game_level/completed", StringComparison.Ordinal));
        Assert.Contains(HiddenGameSceneController.FANFARE_SOUND_ID, app.Heard);
        Assert.Contains(app.Heard, clip => clip.StartsWith("hidden_congratulations_", StringComparison.Ordinal));

        // The next step is the same picture in its second layout, with its own tasks.
        app.Tap("FinishedBackground");
        app.UntilSeeking();
        Assert.True(app.IsInHiddenGame);
        Assert.Equal(["4", "5", "1", "2"], Pending(app));
        Assert.Equal(1, app.HiddenController.LevelData!.CurrentLevelOptions.PresetId);
        app.Wait(0.2f);
        Assert.Equal(2, app.Heard.Count(clip => clip.StartsWith("hidden_welcome_", StringComparison.Ordinal)));
        Assert.Equal(
            HiddenFixtures.Levels().numbersLevelsList[0].PhonePreset2List.Where(thing => thing.IsOnField).Select(Spot),
            app.HiddenGame.FieldObjects.Select(view => Spot(view.HiddenObjectData)));
        Assert.Equal(13, app.Saved!.CoinsCount);
    }

    [Fact]
    public void A_chain_played_past_its_end_wraps_and_its_step_after_is_fetched_while_the_popup_shows()
    {
        using var app = Playtest.InLobby(
            options: Playtest.WithHiddenLevels(null, HiddenFixtures.Levels(), null),
            tab: SelectedMode.Games);
        var progress = app.Get<HiddenProgressManager>();
        progress.SetTasksId(HiddenFixtures.Chain);
        for (var step = 0; step < 4; step++)
        {
            progress.SetTaskFinished(step);
        }

        app.OpenHidden(HiddenFixtures.TileId);
        app.UntilSeeking();
        Assert.Equal((4, 1), (app.HiddenController.TaskIndex, app.HiddenController.LevelData!.CurrentLevelOptions.PresetId));
        Assert.Equal(["4", "5", "1", "2"], Pending(app));
        Assert.NotNull(app.HiddenController.LevelData.NextLevelData);

        app.FindAll();
        Assert.Equal(5, progress.GetCurrentTaskIndex());

        // What the next step will say is decoded while the popup shows, so that its finds are named at once.
        var next = app.HiddenController.LevelData.NextLevelData!;
        var names = next.GetPreset().Where(thing => thing.IsOnField)
            .Select(thing => HiddenGameSceneController.SpokenIdOf(thing, HiddenGameType.Numbers, "en")).ToList();
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.True(app.HiddenController.Clips.Holds(name), name));
        app.Tap("FinishedBackground");
        app.UntilSeeking();
        app.Wait(0.2f);
        Assert.Equal(2, app.HiddenController.LevelData!.CurrentLevelOptions.PresetId);
        Assert.True(app.HiddenController.Clips.Holds(app.Heard.Last(clip => clip.StartsWith("hidden_welcome_", StringComparison.Ordinal))));
    }

    [Fact]
    public void A_wrong_tap_shows_the_first_task_s_thing_at_once_and_its_hand_comes_once_three_seconds_later()
    {
        using var app = Playtest.InHiddenGame();
        app.FindThing("sausage");
        app.Wait(0.1f);
        Assert.Equal(HiddenGameSceneController.WRONG_ANSWER_SOUND_ID, app.Heard[^1]);
        var first = app.ThingOf("1")!;
        Assert.True(first.IsHintShown);
        Assert.Equal(["1", "2", "3"], Pending(app));

        app.Wait(HiddenObjectGameFieldView.HandDelaySeconds - 0.3f);
        Assert.False(Hand(app).Active);
        app.Wait(0.5f);
        Assert.True(Hand(app).Active);
        Assert.True(first.HasStartedHand);
    }

    [Fact]
    public void A_new_touch_every_few_seconds_keeps_the_hint_away_and_ten_quiet_seconds_bring_it()
    {
        using var app = Playtest.InHiddenGame();
        var first = app.ThingOf("1")!;
        for (var i = 0; i < 4; i++)
        {
            app.Wait(HiddenGameSceneView.HintDelaySeconds - 2);
            app.Tap(app.CentreOf(app.HiddenGame.TasksPanel));
        }

        Assert.False(first.IsHintShown);
        app.Wait(HiddenGameSceneView.HintDelaySeconds + 0.2f);
        Assert.True(first.IsHintShown);
        Assert.False(Hand(app).Active);
        app.Wait(HiddenObjectGameFieldView.HandDelaySeconds);
        Assert.True(Hand(app).Active);

        // Found, the hint moves on to the next task's thing and waits again.
        app.FindThing("1");
        app.Wait(1);
        Assert.False(Hand(app).Active);
        Assert.Same(app.ThingOf("2"), app.HiddenGame.HintObject);
    }

    [Fact]
    public void Back_pays_the_finds_so_far_once_and_closing_leaves_with_the_chain_where_it_was()
    {
        using var app = Playtest.InHiddenGame(arrange: save => save.CoinsCount = 10);
        app.FindThing("3");
        app.Tap("Back");
        app.Wait(0.1f);
        Assert.Equal(11, app.Saved!.CoinsCount);
        app.HiddenController.OnBackTap();
        app.HiddenController.SkipLevel();
        app.Until(() => app.HiddenGame.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");
        Assert.Equal(("1 <sprite name=coins>", "Done: 1/3"), (app.TextOf("Reward"), app.TextOf("Answers")));

        app.Tap("FinishedBackground");
        app.Until(() => !app.IsInHiddenGame, "the lobby");
        Assert.Equal(11, app.Saved!.CoinsCount);
        Assert.Equal(0, app.Get<HiddenProgressManager>().GetCurrentTaskIndex());
        Assert.DoesNotContain(app.Get<DebugOptions>().All, option => option.Name == HiddenGameSceneController.SkipOptionName);
    }

    [Fact]
    public void Back_once_the_finish_has_begun_pays_nothing_more()
    {
        using var app = Playtest.InHiddenGame(arrange: save => save.CoinsCount = 0);
        app.FindThing("1");
        app.FindThing("2");
        app.FindThing("3");
        app.HiddenController.OnBackTap();
        Assert.Contains(app.Get<DebugOptions>().All, option => option.Name == HiddenGameSceneController.SkipOptionName);
        app.Until(() => app.HiddenGame.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");
        app.HiddenController.OnBackTap();
        app.Wait(1);
        Assert.Equal(3, app.Saved!.CoinsCount);
        Assert.Equal(1, app.Get<HiddenProgressManager>().GetCurrentTaskIndex());
    }

    [Fact]
    public void The_debug_skip_finishes_the_level_as_if_every_thing_were_found()
    {
        using var app = Playtest.InHiddenGame(arrange: save => save.CoinsCount = 0);
        app.FindThing("2");
        app.Get<DebugOptions>().All.Single(option => option.Name == HiddenGameSceneController.SkipOptionName).Action();
        app.Until(() => app.HiddenGame.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");
        Assert.Equal(3, app.Saved!.CoinsCount);

        // Its cards were left in the banner; the next level starts with only its own.
        app.Tap("FinishedBackground");
        app.UntilSeeking();
        Assert.Equal(4, app.HiddenGame.TasksPanel.Children.OfType<TaskItemPreview>().Count());
    }

    private static IEnumerable<string> Pending(Playtest app) => app.HiddenGame.TasksPanel.Pending.Select(task => task.TaskId);

    private static (string, Vector2) Spot(HiddenObjectData thing) => (thing.PreviewSpriteId, thing.Position);

    private static TutorialCursorController Hand(Playtest app) =>
        app.HiddenGame.Children.OfType<TutorialCursorController>().Single();
}
