using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Games.Hidden;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Hidden;

public sealed class ShippedHiddenLevelsTests
{
    public static TheoryData<string, int, bool> Steps() => StepsOf(Shipped());

    public static TheoryData<string, int, bool> SampleSteps() => StepsOf(HiddenFixtures.Levels());

    [Fact]
    public void Every_shipped_layout_keeps_the_field_s_rules_and_places_every_task_of_its_steps() =>
        Assert.Equal([], HiddenLayoutRules.Faults(Shipped()));

    // The shipped chains may be none yet: the sample's steps below prove the same play.
    [Theory(SkipTestWithoutData = true)]
    [MemberData(nameof(Steps))]
    public void Every_shipped_step_can_be_played_to_its_end_by_finding_its_things(string chain, int step, bool tablet) =>
        PlayStep(null, chain, step, tablet);

    [Theory]
    [MemberData(nameof(SampleSteps))]
    public void Every_sample_step_can_be_played_to_its_end_by_finding_its_things(string chain, int step, bool tablet) =>
        PlayStep(HiddenFixtures.Levels(), chain, step, tablet);

    /// <summary>Opens the chain from a tile at the step given, finds each task's thing, and checks the pay.</summary>
    private static void PlayStep(HiddenLevelsData? levels, string chain, int step, bool tablet)
    {
        var options = new PlaytestOptions { Window = tablet ? PlaytestOptions.Square : PlaytestOptions.Wide };
        var category = CategoryOf(levels ?? Shipped(), chain);
        using var app = Playtest.InLobby(
            save => save.CoinsCount = 0,
            Playtest.WithHiddenLevels(options, levels ?? Shipped(), HiddenFixtures.Tile(chain, category)),
            SelectedMode.Games);
        var progress = app.Get<HiddenProgressManager>();
        progress.SetTasksId(chain);
        for (var i = progress.GetCurrentTaskIndex(); i < step; i++)
        {
            progress.SetTaskFinished(i);
        }

        app.OpenHidden(HiddenFixtures.TileId);
        app.UntilSeeking();
        var level = app.HiddenController.LevelData!;
        Assert.Equal(tablet ? ScreenMode.Tablet : ScreenMode.Phone, level.CurrentLevelOptions.ScreenMode);
        var tasks = level.CurrentLevelOptions.LevelTask.Count;

        app.FindAll();
        Assert.Equal(tasks, app.Saved!.CoinsCount);
        Assert.Equal(step + 1, progress.GetCurrentTaskIndex());
    }

    private static string CategoryOf(HiddenLevelsData data, string chain) =>
        data.ageConditionsList.First(found => found.AgeCategoryId == chain).TasksList[0].ConditionData.ConditionGameType
            switch
        {
            HiddenGameType.Letters => "SeekLetters",
            HiddenGameType.Images => "SeekObjects",
            _ => "SeekNumbers",
        };

    private static TheoryData<string, int, bool> StepsOf(HiddenLevelsData data)
    {
        var steps = new TheoryData<string, int, bool>();
        foreach (var chain in data.ageConditionsList)
        {
            for (var step = 0; step < chain.TasksList.Count; step++)
            {
                steps.Add(chain.AgeCategoryId, step, false);
                steps.Add(chain.AgeCategoryId, step, true);
            }
        }

        return steps;
    }

    private static HiddenLevelsData Shipped()
    {
        using var test = new TestStage();
        return test.Stage.Content.ReadHiddenLevels();
    }
}
