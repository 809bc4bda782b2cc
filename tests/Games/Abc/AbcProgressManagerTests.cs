/*
 * Checks how AbcProgressManager keeps the stage reached for each pair of category and language,
 * stores it in a SaveStore, and tells tablets from phones. A test opens a store in a temporary
 * SaveFolder, makes a manager over it and a TestStage, and usually picks a category and a language
 * through Chosen before reading the stage. Opening the same folder a second time stands for a
 * restart of the app, since the new manager has just the stored record to go by.
 */
using Plumfeld.Data;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Games.Abc;
using Plumfeld.Headless;
using Plumfeld.Tests.Core.Storage;
using SkiaSharp;

namespace Plumfeld.Tests.Games.Abc;

public sealed class AbcProgressManagerTests
{
    private const int Letters = (int)LaunchParametersEnum.Letters;
    private const int En = (int)MiniGamesLanguages.En;
    private const int Ru = (int)MiniGamesLanguages.Ru;

    [Fact]
    public void A_finished_level_opens_the_next_and_is_written_at_once_and_an_earlier_one_lowers_nothing()
    {
        using var folder = new SaveFolder();
        using var stage = new TestStage();
        var row = Ring(3);
        using (var saves = folder.Open())
        {
            var progress = Chosen(new AbcProgressManager(saves, stage.Stage), LaunchParametersEnum.Letters);
            Assert.Equal(0, progress.GetProgressData().CurrentProgressStage);

            progress.UpdateProgress(row[0]);
            Assert.True(row[1].IsUnlocked);
            // Read back while the store is still open, which shows that the record was written by
            // the update and not on closing.
            Assert.Equal(1, Stored(saves).Single().CurrentProgressStage);

            // Finishing level 1 raises the stage to 2. Level 0 would give 1, and the last level
            // leads round to level 0, so neither may change it.
            progress.UpdateProgress(row[1]);
            progress.UpdateProgress(row[0]);
            progress.UpdateProgress(row[2]);
            Assert.Equal(2, Stored(saves).Single().CurrentProgressStage);
        }

        using (var saves = folder.Open())
        {
            var restarted = Chosen(new AbcProgressManager(saves, stage.Stage), LaunchParametersEnum.Letters);
            Assert.Equal(2, restarted.GetProgressData().CurrentProgressStage);
        }
    }

    [Fact]
    public void Each_kind_in_each_language_keeps_its_own_stage()
    {
        using var folder = new SaveFolder();
        using var stage = new TestStage();
        using var saves = folder.Open();
        var progress = Chosen(new AbcProgressManager(saves, stage.Stage), LaunchParametersEnum.Numbers);

        // This overload takes the stage itself, not a finished level: English letters go to 4,
        // Russian ones to 2, and the later 1 must not lower that. The chosen Numbers stay at 0.
        progress.UpdateProgress(En, Letters, 4);
        progress.UpdateProgress(Ru, Letters, 2);
        progress.UpdateProgress(Ru, Letters, 1);

        Assert.Equal(0, progress.GetProgressData().CurrentProgressStage);
        progress.SetCategory(LaunchParametersEnum.Letters);
        Assert.Equal(4, progress.GetProgressData().CurrentProgressStage);
        progress.SetLanguage(MiniGamesLanguages.Ru);
        Assert.Equal(2, progress.GetProgressData().CurrentProgressStage);
        Assert.Equal("ru", progress.GetLanguage());
    }

    [Fact]
    public void A_record_that_cannot_be_read_opens_every_row_at_its_first_level()
    {
        using var folder = new SaveFolder();
        using var stage = new TestStage();
        using (var saves = folder.Open())
        {
            // A sound record has to be there first, because the UPDATE below changes nothing when
            // the key has no row.
            saves.Save(AbcProgressManager.RecordKey, new AbcSavedata(), DataJson.Default.AbcSavedata);
        }

        // The doubled brace is an escape in an interpolated string, so the stored text is "{ not
        // json".
        folder.Sql($"UPDATE records SET json = '{{ not json' WHERE key = '{AbcProgressManager.RecordKey}'");
        using (var saves = folder.Open())
        {
            var progress = new AbcProgressManager(saves, stage.Stage);
            var ready = 0;
            // Subscribed before Initialize, so that the signal raised during it is counted; it
            // must come once even though the record is unreadable.
            progress.OnIsProgressReady += () => ready++;
            progress.Initialize();

            Assert.Equal(1, ready);
            Assert.Equal(0, progress.GetProgressData().CurrentProgressStage);
        }
    }

    /// <summary>
    /// At 264 dots per inch, 2048 by 1536 is about 9.7 inches across the diagonal with sides at
    /// 1.33 to 1; at 400, 2400 by 1080 is about 6.6 inches at 2.22 to 1. A density of 0 means
    /// unknown and leaves the shape alone to decide.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 264, true)]
    [InlineData(2400, 1080, 400, false)]
    [InlineData(2048, 1536, 0, true)]
    [InlineData(2400, 1080, 0, false)]
    public void A_tablet_is_large_and_not_too_wide_and_a_screen_of_unknown_density_is_judged_by_its_shape(
        int width, int height, float dpi, bool tablet)
    {
        using var folder = new SaveFolder();
        using var saves = folder.Open();
        using var stage = new TestStage();
        var display = (MemoryDisplay)stage.Host.Display;
        (display.Size, display.Dpi) = (new SKSizeI(width, height), dpi);
        stage.Step();

        Assert.Equal(tablet, new AbcProgressManager(saves, stage.Stage).CheckIsTablet());
    }

    [Fact]
    public void Brazilian_Portuguese_is_asked_for_by_its_code_in_lower_case()
    {
        using var folder = new SaveFolder();
        using var saves = folder.Open();
        using var stage = new TestStage();
        var progress = new AbcProgressManager(saves, stage.Stage);

        progress.SetLanguage(MiniGamesLanguages.PtBr);

        Assert.Equal("ptbr", progress.GetLanguage());
    }

    /// <summary>
    /// Loads the record before choosing, so GetProgressData then answers for the given category in
    /// English.
    /// </summary>
    private static AbcProgressManager Chosen(AbcProgressManager progress, LaunchParametersEnum category)
    {
        progress.Initialize();
        progress.SetCategory(category);
        progress.SetLanguage(MiniGamesLanguages.En);
        return progress;
    }

    /// <summary>A row as the row of levels links it: each level to the next, the last to the first.</summary>
    private static List<LevelData> Ring(int length)
    {
        List<LevelData> row = [.. Enumerable.Range(0, length).Select(index => new LevelData { LevelIndex = index })];
        for (var index = 0; index < length; index++)
        {
            // Linked in a second pass, since a level can point to the next only once that one
            // exists. In a row of three, (2 + 1) % 3 takes the last back to 0.
            row[index].NextLevelData = row[(index + 1) % length];
        }

        return row;
    }

    /// <summary>
    /// Call it only once progress has been saved: without a record Load gives null and the test
    /// stops here.
    /// </summary>
    private static List<CategoryProgress> Stored(Plumfeld.Core.Storage.SaveStore saves) =>
        saves.Load(AbcProgressManager.RecordKey, DataJson.Default.AbcSavedata)!.CategoriesProgress;
}
