using Plumfeld.Data;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Hidden;
using Plumfeld.Games.Hidden;
using Plumfeld.Playtesting;
using SkiaSharp;

namespace Plumfeld.Tests.Games.Hidden;

public sealed class ShippedHiddenLevelsTests
{
    /// <summary>The windows that a step is played in: a phone's, a tablet's, and two shapes outside both modes.</summary>
    private static readonly Dictionary<string, (SKSizeI Size, ScreenMode Mode)> Windows = new()
    {
        ["wide"] = (PlaytestOptions.Wide, ScreenMode.Phone),
        ["square"] = (PlaytestOptions.Square, ScreenMode.Tablet),
        ["portrait"] = (new SKSizeI(768, 1024), ScreenMode.Tablet),
        ["21:9"] = (new SKSizeI(2520, 1080), ScreenMode.Phone),
    };

    public static TheoryData<string, int, string> Steps() => StepsOf(Shipped());

    public static TheoryData<string, int, string> SampleSteps() => StepsOf(HiddenFixtures.Levels());

    [Fact]
    public void Every_shipped_layout_keeps_the_field_s_rules_and_places_every_task_of_its_steps() =>
        Assert.Equal([], HiddenLayoutRules.Faults(Shipped()));

    // The shipped chains may be none yet: the sample's steps below prove the same play.
    [Theory(SkipTestWithoutData = true)]
    [MemberData(nameof(Steps))]
    public void Every_shipped_step_can_be_played_to_its_end_by_finding_its_things(string chain, int step, string window) =>
        PlayStep(null, chain, step, window);

    [Theory]
    [MemberData(nameof(SampleSteps))]
    public void Every_sample_step_can_be_played_to_its_end_by_finding_its_things(string chain, int step, string window) =>
        PlayStep(HiddenFixtures.Levels(), chain, step, window);

    /// <summary>Opens the chain from a tile at the step given, finds each task's thing, and checks the pay.</summary>
    private static void PlayStep(HiddenLevelsData? levels, string chain, int step, string window)
    {
        var (size, mode) = Windows[window];
        var options = new PlaytestOptions { Window = size };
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
        Assert.Equal(mode, level.CurrentLevelOptions.ScreenMode);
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

    private static TheoryData<string, int, string> StepsOf(HiddenLevelsData data)
    {
        var steps = new TheoryData<string, int, string>();
        foreach (var chain in data.ageConditionsList)
        {
            for (var step = 0; step < chain.TasksList.Count; step++)
            {
                foreach (var window in Windows.Keys)
                {
                    steps.Add(chain.AgeCategoryId, step, window);
                }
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
