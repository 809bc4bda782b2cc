/*
 * Tests the import of hidden levels from a folder of five CSV worksheets: three of levels, one of
 * task lists and one of age chains. Most tests write small sheets with Sheets and run the download
 * manager on a HiddenLevelsData through Import, which changes that object in place. Levels are
 * merged with those already there, whereas task lists and chains are built anew, and chains look
 * their tasks up in the task lists of the same import. One test runs the whole command on the
 * committed sheets instead.
 */
using System.CommandLine;
using Plumfeld.Data.Hidden;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Import.Hidden;
using ImportCommand = Plumfeld.Tools.Import.ImportCommand;

namespace Plumfeld.Tests.Tools;

public sealed class HiddenLevelImportTests : IDisposable
{
    /// <summary>
    /// The headers fill row 1 of each sheet, so the first row of data is row 2 in the error
    /// messages.
    /// </summary>
    private const string Levels = "LevelId,PhoneBgId,TabletBgId\n";
    private const string Tasks = "Id,ConditionType,Conditions\n";
    private const string Chains = "Id,Age,Tasks\n";

    private readonly TempFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_committed_levels_were_imported_from_the_committed_sheets()
    {
        foreach (var sheet in Directory.EnumerateFiles(Path.Combine(Repository.Root, "content/sheets/hidden")))
        {
            _content.Write($"sheets/hidden/{Path.GetFileName(sheet)}", File.ReadAllText(sheet));
        }

        var committed = File.ReadAllText(Path.Combine(Repository.Root, "content/data/hidden-levels.json"));
        _content.Write("data/hidden-levels.json", committed);

        new ImportCommand().Parse(["hidden", "--content", _content.Path])
            .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = TextWriter.Null });

        // The import starts from the committed file itself, because the layouts aren't in the
        // sheets and have to survive from the old data. The comparison is of the exact text, so a
        // change in formatting fails it too.
        Assert.Equal(committed, File.ReadAllText(_content["data/hidden-levels.json"]));
    }

    [Fact]
    public async Task A_row_updates_its_levels_backgrounds_and_keeps_its_layouts_and_no_level_is_removed()
    {
        var thing = new HiddenObjectData { FieldSpriteId = "lvl1_a4_n-kite", PreviewSpriteId = "3", IsOnField = true };
        var kept = new LevelData { LevelId = "lvl1_a4_n", PhoneBgId = "old", TabletPreset3List = [thing] };
        var gone = new LevelData { LevelId = "lvl9_a4_n" };
        var levels = new HiddenLevelsData { numbersLevelsList = [kept, gone] };
        // The sheet names lvl2 before lvl1 and leaves out lvl9, to tell the order of the sheet
        // from the order of the data. The images sheet opens with a row of empty cells.
        Sheets(numbers: "lvl2_a4_n,bg_n2_phone,bg_n2_tablet\nlvl1_a4_n,bg_n1_phone,bg_n1_tablet\n",
            words: "lvl1_a4_l,bg_l1_phone,bg_l1_tablet\n", images: ",,\nlvl1_a4_p,,\n");

        Assert.Same(levels, await Import(levels));

        // Levels already there keep their places, even one that the sheet no longer names, and new
        // ones follow at the end.
        Assert.Equal(["lvl1_a4_n", "lvl9_a4_n", "lvl2_a4_n"], levels.numbersLevelsList.Select(level => level.LevelId));
        Assert.Same(kept, levels.numbersLevelsList[0]);
        Assert.Equal(("bg_n1_phone", "bg_n1_tablet"), (kept.PhoneBgId, kept.TabletBgId));
        // The layout still holds the very same record, so what was placed by hand outlives the
        // import.
        Assert.Same(thing, Assert.Single(kept.TabletPreset3List));
        Assert.Equal(("bg_n2_phone", "bg_n2_tablet"), (levels.numbersLevelsList[2].PhoneBgId, levels.numbersLevelsList[2].TabletBgId));
        Assert.Equal(["lvl1_a4_l"], levels.lettersLevelsList.Select(level => level.LevelId));
        // A row without an id still makes a level, with an empty id.
        Assert.Equal(["", "lvl1_a4_p"], levels.imagesLevelsList.Select(level => level.LevelId));
    }

    [Fact]
    public async Task Task_lists_are_made_anew_blanks_dropped_and_empty_items_kept()
    {
        var levels = new HiddenLevelsData { conditionsList = [new ConditionData { ConditionId = "stale" }] };
        // The type is given by name or by number, so "2" reads as Images. Names are
        // case-sensitive: "images" isn't recognised and falls back to Numbers.
        Sheets(tasks: "num,Numbers,\"1, 2 ,3\"\nlet,Letters,\"a,,b\"\nimg,2,\nodd,images,kite\n");

        await Import(levels);

        Assert.Equal(
            [("num", HiddenGameType.Numbers, "1|2|3"), ("let", HiddenGameType.Letters, "a||b"),
                ("img", HiddenGameType.Images, ""), ("odd", HiddenGameType.Numbers, "kite")],
            levels.conditionsList.Select(tasks =>
                (tasks.ConditionId, tasks.ConditionGameType, string.Join('|', tasks.ConditionTasksList))));
        // An empty list and a list of one empty item both join to "", so this line tells them
        // apart: an empty cell gives one empty item.
        Assert.Equal([""], levels.conditionsList[2].ConditionTasksList);
    }

    [Fact]
    public async Task A_chain_copies_the_first_task_list_that_each_step_names_and_takes_the_last_steps_type()
    {
        var levels = new HiddenLevelsData { ageConditionsList = [new AgeConditionData { AgeCategoryId = "stale" }] };
        // Two task lists share the id "let", to show that the first wins. The first step also
        // carries task data of its own with the id "x", which must give way to the list looked up
        // by ConditionDataId. The age has blanks around it, and the doubled quotes are CSV escapes
        // within the JSON.
        Sheets(
            tasks: "let,Letters,\"a,b\"\nimg,Images,kite\nlet,Numbers,9\n",
            chains: """
                mixed_a4, 4 ,"[{""LevelId"":""lvl1_a4_l"",""PresetIndex"":3,""ConditionDataId"":""let"",""ConditionData"":{""ConditionId"":""x""}},{""LevelId"":""lvl2_a4_p"",""PresetIndex"":1,""ConditionDataId"":""img""}]"
                none_a6,6,[]

                """);

        await Import(levels);

        var (mixed, none) = (levels.ageConditionsList[0], levels.ageConditionsList[1]);
        Assert.Equal(2, levels.ageConditionsList.Count);
        // The steps are of type Letters and then Images, and the chain takes Images from the last
        // one.
        Assert.Equal(("mixed_a4", 4, HiddenGameType.Images), (mixed.AgeCategoryId, mixed.Age, mixed.ConditionGameType));
        var first = mixed.TasksList[0];
        Assert.Equal(("lvl1_a4_l", 3, "let"), (first.LevelId, first.PresetIndex, first.ConditionDataId));
        Assert.Equal(("let", HiddenGameType.Letters), (first.ConditionData.ConditionId, first.ConditionData.ConditionGameType));
        Assert.Equal(["a", "b"], first.ConditionData.ConditionTasksList);
        // The step gets a list of its own, so changing its tasks later leaves the shared task list
        // alone.
        Assert.NotSame(levels.conditionsList[0].ConditionTasksList, first.ConditionData.ConditionTasksList);
        // A chain without steps has no last step to take a type from and is left with Numbers.
        Assert.Equal(("none_a6", HiddenGameType.Numbers), (none.AgeCategoryId, none.ConditionGameType));
        Assert.Empty(none.TasksList);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("sheets/gone")]
    public async Task Without_a_document_nothing_is_changed_and_none_is_given(string? documentId)
    {
        var levels = new HiddenLevelsData { conditionsList = [new ConditionData()] };

        // A null result tells the caller that nothing was read. The old task list is still there,
        // so the lists aren't cleared before the document is found.
        Assert.Null(await new ProjectDataDownloadManager(_content.Path).GetSheet(levels, documentId));
        Assert.Single(levels.conditionsList);
    }

    /// <summary>
    /// In order: an age that is no number, an empty cell, an object in place of a list, a list of a
    /// number, a list of null, a step whose index is text, and a step naming an unknown task list.
    /// The message must give the row and the column in each case.
    /// </summary>
    [Theory]
    [InlineData("c,four,[]", "row 2, column 'Age': expected a whole number")]
    [InlineData("c,4,", "row 2, column 'Tasks': expected a list of steps")]
    [InlineData("c,4,{}", "row 2, column 'Tasks': expected a list of steps")]
    [InlineData("c,4,\"[1]\"", "row 2, column 'Tasks': expected a list of steps")]
    [InlineData("c,4,\"[null]\"", "row 2, column 'Tasks': expected a list of steps")]
    [InlineData("c,4,\"[{\"\"PresetIndex\"\":\"\"one\"\"}]\"", "row 2, column 'Tasks': expected a list of steps")]
    [InlineData("c,4,\"[{\"\"ConditionDataId\"\":\"\"gone\"\"}]\"", "row 2, column 'Tasks': no task list in 'Tasks' has the id 'gone'")]
    public async Task A_chain_whose_age_or_steps_cannot_be_read_fails_the_import_where_it_is(string chain, string where)
    {
        // The tasks sheet holds just the id "t", so a step that names "gone" finds no match.
        Sheets(tasks: "t,Numbers,1\n", chains: chain + "\n");

        var failure = await Assert.ThrowsAsync<ToolException>(() => Import(new HiddenLevelsData()));

        Assert.Contains(where, failure.Message);
    }

    [Fact]
    public async Task A_missing_worksheet_fails_the_import()
    {
        // All five sheets are written before one is deleted, which leaves the missing sheet as the
        // one thing that can fail.
        Sheets();
        File.Delete(_content["sheets/hidden/LevelsImages.csv"]);

        var failure = await Assert.ThrowsAsync<ToolException>(() => Import(new HiddenLevelsData()));

        Assert.Contains("no worksheet 'LevelsImages'", failure.Message);
    }

    /// <summary>
    /// Writes all five sheets, with just the header where no rows are given, because a missing
    /// sheet fails the import. Rows need their own closing line break only where others follow.
    /// </summary>
    private void Sheets(string numbers = "", string words = "", string images = "", string tasks = "", string chains = "")
    {
        _content.Write("sheets/hidden/LevelsNumbers.csv", Levels + numbers);
        _content.Write("sheets/hidden/LevelsWords.csv", Levels + words);
        _content.Write("sheets/hidden/LevelsImages.csv", Levels + images);
        _content.Write("sheets/hidden/Tasks.csv", Tasks + tasks);
        _content.Write("sheets/hidden/AgeCategories.csv", Chains + chains);
    }

    private Task<HiddenLevelsData?> Import(HiddenLevelsData levels) =>
        new ProjectDataDownloadManager(_content.Path).GetSheet(levels, "sheets/hidden");
}
