/*
 * Checks the row of wanted things in a hidden-object game through the panel alone, shown on a bare
 * test stage. Each test fills the panel with InitTasks, takes tasks out, and then compares two
 * views of it: the counts and pending tasks, which change at once, and the TaskItemPreview
 * children, which may stay on the row for longer. Found things are built by Thing, whose preview
 * sprite id is what the panel matches against its tasks.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Content;
using Plumfeld.Games.Hidden;
using SkiaSharp;

namespace Plumfeld.Tests.Games.Hidden;

public sealed class TasksPanelTests
{
    [Fact]
    public void A_find_takes_its_task_out_at_once_whatever_its_case_and_the_count_follows()
    {
        using var test = new TestStage();
        var panel = test.Show(new TasksPanelController());
        panel.InitTasks(null, ["A", "B", "C"]);
        Assert.All(panel.Pending, preview => Assert.Equal(Theme.Ink, preview.Ink));
        Assert.Equal("A", panel.GetFirstTask());
        Assert.True(panel.HasTask(Thing("b")));
        Assert.False(panel.HasTask(Thing("D")));

        // The task was given as "B" and the thing says "b", so the match ignores case. One of
        // three is then done and "A" is still first.
        panel.RemoveTask(Thing("b"));
        Assert.Equal(("A", 1, 3), (panel.GetFirstTask(), panel.GetCompletedTasksCount(), panel.TotalTasksCount));
        Assert.False(panel.HasTask(Thing("B")));

        panel.RemoveTask(Thing("A"));
        panel.RemoveTask(Thing("c"));
        Assert.True(panel.IsAllTasksCompleted());
        Assert.Equal("", panel.GetFirstTask());
        // All three tasks count as completed here while their cards are still children of the
        // panel, so a card's presence does not mean that its task is open.
        Assert.Equal(3, panel.Children.OfType<TaskItemPreview>().Count());

        // Stage time has to pass before the cards go. The completed count must stay at 3
        // afterwards, so it cannot be worked out from the children.
        test.Wait(0.6f);
        Assert.Empty(panel.Children.OfType<TaskItemPreview>());
        Assert.Equal(3, panel.GetCompletedTasksCount());
    }

    [Fact]
    public void A_pictures_level_shows_each_task_s_preview_and_its_word_where_the_atlas_lacks_one()
    {
        using var test = new TestStage();
        var panel = test.Show(new TasksPanelController());
        using var bitmap = new SKBitmap(8, 8);
        var kite = new Sprite("kite_preview", SKImage.FromBitmap(bitmap));
        // The atlas holds "kite_preview", which serves the task "kite" and leaves its text empty.
        // Nothing there serves "cat", so that card has no picture and shows the word.
        panel.InitTasks(new SpriteAtlas([kite]), ["kite", "cat"]);

        Assert.Equal(
            [("kite", "", kite), ("cat", "cat", null)],
            panel.Pending.Select(preview => (preview.TaskId, preview.Text, preview.Picture)));
        Assert.All(panel.Pending, preview => Assert.True(preview.Width >= 150 && preview.Height >= 150));
    }

    [Fact]
    public void Forgetting_every_task_completes_the_row_and_leaves_its_cards_until_it_is_cleared()
    {
        using var test = new TestStage();
        var panel = test.Show(new TasksPanelController());
        panel.InitTasks(null, ["1", "2"]);
        panel.RemoveAllTasks();
        Assert.True(panel.IsAllTasksCompleted());
        Assert.Equal(2, panel.GetCompletedTasksCount());
        Assert.Equal(2, panel.Children.OfType<TaskItemPreview>().Count());

        panel.ClearTasks();
        panel.InitTasks(null, ["3"]);
        // One step after clearing and refilling, only the card of "3" may be left of the three
        // made.
        test.Step();
        Assert.Equal(["3"], panel.Children.OfType<TaskItemPreview>().Select(preview => preview.TaskId));
    }

    private static HiddenObjectData Thing(string task) => new() { PreviewSpriteId = task };
}
