/*
 * Tests how letter levels are imported from the worksheets Levels_en and Levels_ru into a
 * LevelsData. Tests put CSV text into a temporary content folder with Sheets and then read it
 * through ProjectDataDownloadManager.GetSheet, so the sheets must be written before the read. One
 * test runs the whole import command on a copy of the repository's sheets and compares the JSON it
 * writes. Bad input is expected to end in a ToolException that says where the fault lies.
 */
using System.CommandLine;
using Plumfeld.Data.Abc;
using Plumfeld.Data.Catalogue;
using Plumfeld.Data.Settings;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Import;

namespace Plumfeld.Tests.Tools;

public sealed class LetterLevelImportTests : IDisposable
{
    /// <summary>
    /// The header counts as row 1, so the first level of a worksheet is row 2 in the expected
    /// messages.
    /// </summary>
    private const string Header = "Id,letters,preview,soundId,backId,patternId,cursorId,category,type\n";

    private readonly TempFolder _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The sheets are copied so that the command writes its JSON into the temporary folder and not
    /// over the repository's. The two texts must match to the character, so a changed sheet or
    /// importer fails here until the levels are imported again.
    /// </summary>
    [Fact]
    public void The_committed_levels_were_imported_from_the_committed_sheets()
    {
        foreach (var sheet in Directory.EnumerateFiles(Path.Combine(Repository.Root, "content/sheets/abc")))
        {
            _content.Write($"sheets/abc/{Path.GetFileName(sheet)}", File.ReadAllText(sheet));
        }

        new ImportCommand().Parse(["abc", "--content", _content.Path])
            .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = TextWriter.Null });

        Assert.Equal(
            File.ReadAllText(Path.Combine(Repository.Root, "content/data/abc-levels.json")),
            File.ReadAllText(_content["data/abc-levels.json"]));
    }

    /// <summary>
    /// Case matters in a name: 'Numbers' gives Numbers, but 'numbers' falls back to Letters. '3' is
    /// the number of the same kind, while 99 and -1 belong to no kind and fall back too. A bad kind
    /// therefore passes quietly, unlike a bad number cell.
    /// </summary>
    [Theory]
    [InlineData("Numbers", "Word", LaunchParametersEnum.Numbers, LevelType.Word)]
    [InlineData("numbers", "word", LaunchParametersEnum.Letters, LevelType.Letter)]
    [InlineData("3", "2", LaunchParametersEnum.Numbers, LevelType.Number)]
    [InlineData("", "Digits", LaunchParametersEnum.Letters, LevelType.Letter)]
    [InlineData("99", "-1", LaunchParametersEnum.Letters, LevelType.Letter)]
    public async Task A_kind_is_read_by_its_exact_name_or_number_and_anything_else_is_the_first(
        string category, string type, LaunchParametersEnum expectedCategory, LevelType expectedType)
    {
        Sheets($"1,Aa,,,bg1,1,frog,{category},{type}\n", "");

        var level = Assert.Single((await Import())!.levelsList);

        Assert.Equal((expectedCategory, expectedType), (level.category, level.levelType));
    }

    /// <summary>
    /// Blank cells are allowed: level 2 has no letters and so an empty letter list. Padding around
    /// a number is ignored, as ' 3 ' gives 3.
    /// </summary>
    [Fact]
    public async Task Each_row_is_a_level_its_letters_cut_one_a_character_and_English_before_Russian()
    {
        Sheets(
            "1,cat,animal-cat,cat_word_sounds_en,bg2, 3 ,bunny,Animals,Word\n2,,,,,-1,,,\n",
            "7,Ёё,letters-ru-33,,bg1,1,frog,Letters,Letter\n");

        var levels = (await Import())!.levelsList;

        Assert.Equal([MiniGamesLanguages.En, MiniGamesLanguages.En, MiniGamesLanguages.Ru], levels.Select(level => level.language));
        var cat = levels[0];
        Assert.Equal(
            (1, "cat", "animal-cat", "cat_word_sounds_en", "bg2", 3, "bunny"),
            (cat.id, cat.letters, cat.preview, cat.audioId, cat.backId, cat.patternId, cat.cursorId));
        Assert.Equal(["c", "a", "t"], cat.lettersIdList);
        Assert.Equal(("", -1), (levels[1].letters, levels[1].patternId));
        Assert.Empty(levels[1].lettersIdList);
        Assert.Equal(["Ё", "ё"], levels[2].lettersIdList);
    }

    /// <summary>
    /// The list starts with one level, so finding it empty proves that GetSheet cleared the object
    /// it was given before returning null.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("sheets/gone")]
    public async Task Without_a_document_the_list_is_emptied_and_none_is_given(string? documentId)
    {
        var levels = new LevelsData { levelsList = [new LevelData()] };

        Assert.Null(await new ProjectDataDownloadManager(_content.Path).GetSheet(levels, documentId));
        Assert.Empty(levels.levelsList);
    }

    [Theory]
    [InlineData("1,Aa,,,bg1,one,frog,Letters,Letter\n", "", "row 2, column 'patternId'")]
    [InlineData("A,Aa,,,bg1,1,frog,Letters,Letter\n", "", "row 2, column 'Id'")]
    [InlineData("1,Aa,,,bg1,1,frog,Letters,Letter\n", null, "no worksheet 'Levels_ru'")]
    public async Task A_missing_worksheet_or_a_number_cell_without_a_number_fails_the_import_where_it_is(
        string english, string? russian, string where)
    {
        Sheets(english, russian);

        var failure = await Assert.ThrowsAsync<ToolException>(Import);

        Assert.Contains(where, failure.Message);
    }

    /// <summary>
    /// GetSheet fills the caller's object row by row. 'two' in row 3 throws after level 1 was
    /// added, so a caller that catches the exception holds a partial list.
    /// </summary>
    [Fact]
    public async Task A_failure_midway_leaves_the_rows_read_before_it()
    {
        Sheets("1,Aa,,,bg1,1,frog,Letters,Letter\n2,Bb,,,bg1,two,frog,Letters,Letter\n", "");
        var levels = new LevelsData();

        await Assert.ThrowsAsync<ToolException>(() => new ProjectDataDownloadManager(_content.Path).GetSheet(levels, "sheets/abc"));

        Assert.Equal([1], levels.levelsList.Select(level => level.id));
    }

    /// <summary>
    /// Null for the Russian rows leaves that worksheet out, which fails the import; an empty text
    /// writes it with its header alone, which is valid and adds no levels.
    /// </summary>
    private void Sheets(string english, string? russian)
    {
        _content.Write("sheets/abc/Levels_en.csv", Header + english);
        if (russian is not null)
        {
            _content.Write("sheets/abc/Levels_ru.csv", Header + russian);
        }
    }

    private Task<LevelsData?> Import() => new ProjectDataDownloadManager(_content.Path).GetSheet(new LevelsData(), "sheets/abc");
}
