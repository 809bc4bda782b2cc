/*
 * Tests how the hidden levels file is read, saved and imported again, on a copy of the
 * repository's own data in a temporary folder. xUnit builds the class anew for each test, so the
 * constructor lays down a fresh copy and the edits of one test can't reach the next. The tests go
 * through HiddenLevelsFile for reading and saving and through the import command for a second
 * import, then compare the text or the reread levels with what was there before.
 */
using System.CommandLine;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Hidden;
using ImportCommand = Plumfeld.Tools.Import.ImportCommand;

namespace Plumfeld.Tests.Tools.Hidden;

public sealed class HiddenLevelsFileTests : IDisposable
{
    private static readonly DateTime LongAgo = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder _content = new();
    private readonly string _committed = File.ReadAllText(Path.Combine(Repository.Root, "content/data/hidden-levels.json"));

    public HiddenLevelsFileTests()
    {
        _content.Write("data/hidden-levels.json", _committed);
        // The old write time makes a write visible: had Save touched the file, even with the same
        // text, its time would no longer be LongAgo.
        File.SetLastWriteTimeUtc(_content["data/hidden-levels.json"], LongAgo);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Saving_without_an_edit_writes_nothing_and_an_edit_changes_only_its_own_lines()
    {
        var file = HiddenLevelsFile.Read(_content.Path);

        Assert.False(file.IsChanged);
        Assert.False(file.Save());
        Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(file.Path));

        // X and Y stand on lines of their own in the JSON, so moving one record must change
        // exactly two lines.
        file.Levels.numbersLevelsList[0].PhonePreset1List[0].Position = new Vector2(-512, 64);
        Assert.True(file.IsChanged);
        Assert.True(file.Save());
        Assert.False(file.IsChanged);

        // Zip stops at the shorter side, so the equal line counts have to be checked before the
        // lines are compared pair by pair.
        var (before, after) = (_committed.Split('\n'), File.ReadAllText(file.Path).Split('\n'));
        Assert.Equal(before.Length, after.Length);
        Assert.Equal(
            ["-512,", "64"],
            before.Zip(after).Where(pair => pair.First != pair.Second).Select(pair => pair.Second.Trim()));
        // The data file is still alone in its folder, so saving leaves no temporary or backup file
        // behind.
        Assert.Equal([file.Path], Directory.GetFiles(_content["data"]));
    }

    [Fact]
    public void Importing_again_keeps_the_layouts_that_the_editor_saved_and_a_new_level_starts_with_six_empty_layouts()
    {
        foreach (var sheet in Directory.EnumerateFiles(Path.Combine(Repository.Root, "content/sheets/hidden")))
        {
            _content.Write($"sheets/hidden/{Path.GetFileName(sheet)}", File.ReadAllText(sheet));
        }

        // The row is appended as it stands, so the copied sheet must end with a line break or the
        // new id would run into the last row.
        File.AppendAllText(_content["sheets/hidden/LevelsImages.csv"], "lvl4_a4_p,lvl4_a4_p-phone,lvl4_a4_p-tablet\n");
        var edited = HiddenLevelsFile.Read(_content.Path);
        // Takes the last record of the layout, which therefore can't be empty in the committed
        // data.
        var kite = edited.Levels.imagesLevelsList[0].TabletPreset2List[^1];
        (kite.Position, kite.Scale, kite.IsOnField) = (new Vector2(300, -200), 1.5f, true);
        edited.Save();

        // With the default handler off, an exception from the command reaches the test instead of
        // becoming an exit code that nobody checks.
        new ImportCommand().Parse(["hidden", "--content", _content.Path])
            .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = TextWriter.Null });

        var imported = HiddenLevelsFile.Read(_content.Path).Levels;
        var kept = imported.imagesLevelsList[0].TabletPreset2List[^1];
        Assert.Equal(
            (kite.FieldSpriteId, new Vector2(300, -200), 1.5f, true),
            (kept.FieldSpriteId, kept.Position, kept.Scale, kept.IsOnField));
        var added = Assert.Single(imported.imagesLevelsList, level => level.LevelId == "lvl4_a4_p");
        Assert.All(added.AllPresets(), Assert.Empty);
        // Read back, a missing list could look like an empty one, so the text itself is searched
        // for the written empty list.
        Assert.Contains("\"TabletPreset3List\": []", File.ReadAllText(_content["data/hidden-levels.json"]));
    }

    [Fact]
    public void A_folder_without_levels_is_named_in_the_error()
    {
        using var empty = new TempFolder();

        var error = Assert.Throws<ToolException>(() => HiddenLevelsFile.Read(empty.Path));

        Assert.Contains("hidden-levels.json", error.Message);
    }
}
