using Plumfeld.Games.Hidden;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Hidden;

public sealed class HiddenGameTests
{
    [Fact]
    public void Finding_every_thing_pays_a_coin_a_task_advances_the_chain_and_closing_plays_the_next_step()
    {
        using var app = Playtest.InHiddenGame(arrange: save => save.CoinsCount = 10);
        Assert.Equal(["1", "2", "3"], app.HiddenGame.TasksPanel.Pending.Select(task => task.TaskId));

        app.FindThing("2");
        Assert.Equal(["1", "3"], app.HiddenGame.TasksPanel.Pending.Select(task => task.TaskId));
        app.FindThing("1");
        app.FindThing("3");
        Assert.False(app.HiddenGame.BackButton.Interactable);
        app.Until(() => app.HiddenGame.LevelFinishedPopup.LevelFinishPopup.Interactable, "the finish popup");

        Assert.Equal(13, app.Saved!.CoinsCount);
        Assert.Equal("3 <sprite name=coins>", app.TextOf("Reward"));
        Assert.Equal("Done: 3/3", app.TextOf("Answers"));
        Assert.Equal(1, app.Get<HiddenProgressManager>().GetCurrentTaskIndex());

        app.Tap("FinishedBackground");
        app.UntilSeeking();
        Assert.True(app.IsInHiddenGame);
        Assert.Equal(["4", "5", "1", "2"], app.HiddenGame.TasksPanel.Pending.Select(task => task.TaskId));
        Assert.Equal(1, app.HiddenController.LevelData!.CurrentLevelOptions.PresetId);
    }
}
