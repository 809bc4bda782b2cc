/*
 * Checks how finished pictures are recorded, read back after a restart and looked up for the
 * tutorial. The manager is given a picture list and an open save, and Initialize must run before
 * anything is finished or asked, since it also writes the stored state into the list's IsFinished
 * flags. A restart is played by closing the save and opening the same folder again with a fresh
 * list.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Data.Painting;
using Plumfeld.Games.Colouring;
using Plumfeld.Tests.Core.Storage;

namespace Plumfeld.Tests.Games.Colouring;

public sealed class PaintingGameProgressManagerTests
{
    /// <summary>
    /// Two pictures share a cover on purpose, so a lookup by cover has to choose between them.
    /// </summary>
    private static PaintingLevelsListData Pictures() => new()
    {
        PaintingLevels =
        [
            new() { LevelId = "owl", CoverId = "coloring_owl" },
            new() { LevelId = "puppy", CoverId = "coloring_puppy1" },
            new() { LevelId = "puppy-again", CoverId = "coloring_puppy1" },
        ],
    };

    [Fact]
    public void A_picture_is_finished_once_and_stays_finished_after_a_restart()
    {
        using var folder = new SaveFolder();
        var pictures = Pictures();
        var finished = new List<string>();
        using (var saves = folder.Open())
        {
            var progress = new PaintingGameProgressManager(pictures, saves);
            progress.Initialize();
            progress.PaintingLevelFinished += finished.Add;

            // The repeated id must raise the event once only, while an id missing from the list is
            // still recorded and announced.
            progress.SaveLevelFinished("puppy");
            progress.SaveLevelFinished("puppy");
            progress.SaveLevelFinished("gone-from-the-shelf");
        }

        Assert.Equal(["puppy", "gone-from-the-shelf"], finished);
        using (var saves = folder.Open())
        {
            // A fresh list starts with its flags unset, so the true for the puppy can only come
            // from the save.
            var restarted = Pictures();
            new PaintingGameProgressManager(restarted, saves).Initialize();
            Assert.Equal([false, true, false], restarted.PaintingLevels.Select(level => level.IsFinished));
        }
    }

    [Fact]
    public void A_new_record_leaves_every_picture_unfinished()
    {
        using var folder = new SaveFolder();
        using var saves = folder.Open();
        var pictures = Pictures();
        // Set beforehand to show that Initialize clears a flag the save does not back, rather than
        // only setting flags.
        pictures.PaintingLevels[0].IsFinished = true;

        var progress = new PaintingGameProgressManager(pictures, saves);
        progress.Initialize();

        Assert.All(pictures.PaintingLevels, level => Assert.False(level.IsFinished));
        Assert.False(progress.CheckLevelFinished("owl"));
    }

    [Fact]
    public void The_tutorial_finds_its_pictures_by_place_and_by_cover()
    {
        var pictures = Pictures();

        // Places count from 1, so 4 is just past the three pictures and throws. An unknown cover
        // gives null instead, the match heeds case, and the first of two equal covers wins.
        Assert.Equal("owl", pictures.GetTutorialLevel(1).LevelId);
        Assert.Equal("puppy", pictures.GetTutorialLevel("coloring_puppy1")?.LevelId);
        Assert.Null(pictures.GetTutorialLevel("COLORING_PUPPY1"));
        Assert.Throws<ArgumentOutOfRangeException>(() => pictures.GetTutorialLevel(4));
    }

    [Fact]
    public void A_container_filled_by_the_data_installer_gives_back_its_very_list()
    {
        var (pictures, services) = (Pictures(), new ServiceCollection());
        new PaintingDataInstaller(pictures).InstallBindings(services);
        Assert.Same(pictures, services.BuildServiceProvider().GetRequiredService<PaintingLevelsListData>());
    }
}
