/*
 * Tests the import of the library of books, pages, games and shelves from its six worksheets. The
 * constructor writes a valid set of sheets into a temporary content folder, together with an
 * existing library.json. One test reads the set through PoemDownloadManager.GetSheet and checks
 * how cells are understood. The other replaces or removes a single worksheet, runs the import
 * command and expects a ToolException that names the cell, with library.json left alone.
 */
using System.CommandLine;
using Plumfeld.Data.Catalogue;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Import;

namespace Plumfeld.Tests.Tools;

public sealed class LibraryImportTests : IDisposable
{
    private const string Books = "id,languages,skills,cover_id,order,music_id,pages,title_loc,description_loc,cover_color\n";
    /// <summary>
    /// The last two columns have no language code after the underscore. They serve books whose
    /// languages cell is blank, such as 'hum', which count as having one language with an empty
    /// name.
    /// </summary>
    private const string Pages = "poem_id,background_id_iph,background_id_iPad,Overrides,page_id,"
        + "lang_en,audio_en,lang_de,audio_de,lang_,audio_\n";

    private const string Games = "id,base_game,languages,game_params,category_id,cover_id,order,music_id,title_loc,"
        + "cover_color\n";

    // The minus signs in the pictures' names are typographic ones, which spreadsheet programs like to put in.
    private static readonly Dictionary<string, string> Library = new()
    {
        ["PoemsInfo"] = Books + """
            owl,en;de,8; 5 ,cover-owl, 2 ,,2,t.owl,d.owl,#5B4BC4
            ,,not read,,,,,,,
            hum,,1,cover-hum,-1,tune,1,t.hum,d.hum,
            """,
        ["PoemsTexts"] = Pages + """
            ,stray_0x0,stray_0x0,,9,Dropped.,,,,,
            owl,owl-1_990x107,owl-1_314x−637,ipad_owl-1b_5x5[de],1,Hoo.,owl-1-en,Schuhu.,,,
            ,owl-2_0x−120,owl-2_0x0,,2,"Hush, now.",owl-2-en,,,,
            hum,hum-1_1x2,hum-1_1x2,, +3 ,,,,,Hm.,hum-1
            ,hum-2_1x2,hum-2_1x2,,4,,,,,Mm.,
            """,
        ["Minigames"] = Games + """
            seek,seek,en;de,SeekObjects;chain-1,games,cover-seek,1,,t.seek,#19B5A5
            chess,chess,,,games,,2,,,
            five,5,,,games,,3,,,
            nine,9,,,games,,4,,,
            """,
        ["Categories"] = "category_id,tile_loc,subtitle_loc,poems\neditors,s.e,s.e.sub,owl;;hum\n,s.x,, \nbed,s.b,,owl",
        ["GamesCategories"] = "category_id,tile_loc,is_active\ngames,g.games, TRUE ",
        ["MainMenuCategoriesOrder"] = "order\neditors\n\nbed",
    };

    /// <summary>
    /// Each test case gets its own instance and folder, so replacing a worksheet in one does not
    /// affect another.
    /// </summary>
    private readonly TempFolder _content = new();

    /// <summary>
    /// The text 'old' is no real library; it is there to show whether a failed import has
    /// overwritten the file.
    /// </summary>
    public LibraryImportTests()
    {
        _content.Write("data/library.json", "old");
        foreach (var (title, text) in Library)
        {
            _content.Write($"sheets/library/{title}.csv", text);
        }
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// A book row without an id is skipped before its cells are read, so 'not read' among the
    /// skills does no harm. A page row with a blank poem_id belongs to the book named last above
    /// it, and a page before the first book is dropped.
    /// </summary>
    [Fact]
    public async Task Books_pages_games_and_shelves_are_read_as_the_sheets_lay_them_out()
    {
        var library = (await new PoemDownloadManager(_content.Path).GetSheet("sheets/library"))!;

        Assert.Equal("sheets/library", library.Link);
        var (owl, hum) = (library.Poems["owl"], library.Poems["hum"]);
        Assert.Equal(["owl", "hum"], library.Poems.Keys);
        Assert.Equal(["en", "de"], owl.Languages);
        // Parts of a list are trimmed one by one, so '8; 5 ' gives 8 and 5.
        Assert.Equal([8, 5], owl.SkillsList);
        Assert.Equal((2, 2, "#5B4BC4", "cover-owl"), (owl.Order, owl.PageCount, owl.ColorString, owl.CoverId));
        Assert.Equal([""], hum.Languages);
        Assert.Equal((-1, "tune", "d.hum"), (hum.Order, hum.MusicId, hum.DescriptionLocalizationId));

        Assert.Equal(["owl", "hum"], library.PoemsList.Keys);
        var pages = library.PoemsList["owl"].PoemPages;
        Assert.Equal([1, 2], pages.Select(page => page.PageId));
        Assert.Equal(["Hoo.", "Schuhu."], pages[0].PoemTranslationTextDictionary.Values);
        // The German audio cell of page 1 is blank, so it has a German text but no German entry
        // among the audio ids.
        Assert.Equal(["en"], pages[0].PoemAudioIdDictionary.Keys);
        Assert.Equal("Hush, now.", pages[1].PoemTranslationTextDictionary["en"]);
        // The offset follows the last underscore and its y is turned over: '990x107' gives (990,
        // -107), and '314x−637', with its typographic minus, gives (314, 637). The name itself
        // keeps its suffix unchanged. The override is for tablets in German only, so a phone in
        // German and a tablet in English still get the page's own pictures.
        Assert.Equal(("owl-1_990x107", new Vector2(990, -107)), pages[0].GetLayoutData(isTablet: false, "de"));
        Assert.Equal(("owl-1_314x−637", new Vector2(314, 637)), pages[0].GetLayoutData(isTablet: true, "en"));
        Assert.Equal(("ipad_owl-1b_5x5", new Vector2(5, -5)), pages[0].GetLayoutData(isTablet: true, "de"));
        Assert.Equal(new Vector2(0, 120), pages[1].LayoutOffsetSD);
        var humPages = library.PoemsList["hum"].PoemPages;
        Assert.Equal([3, 4], humPages.Select(page => page.PageId));
        Assert.Equal(("Hm.", "hum-1"),
            (humPages[0].PoemTranslationTextDictionary[""], humPages[0].PoemAudioIdDictionary[""]));

        // A game's kind is read by name or by number. '5' gives Words, while the unknown 'chess'
        // and the undefined 9 both fall back to Abc instead of failing.
        Assert.Equal([MiniGamesEnum.Seek, MiniGamesEnum.Abc, MiniGamesEnum.Words, MiniGamesEnum.Abc],
            library.Games.Values.Select(game => game.MiniGameId));
        Assert.Equal(["SeekObjects", "chain-1"], library.Games["seek"].GameParamsList);
        Assert.Equal([""], library.Games["chess"].Languages);

        // Unlike a book, a shelf without an id is kept. A blank poems cell gives no ids at all,
        // but the gap in 'owl;;hum' stays as an empty id, so whoever uses the list has to expect
        // one.
        Assert.Equal(["editors", "", "bed"], library.CategoriesList.Select(shelf => shelf.CategoryId));
        Assert.Equal([["owl", "", "hum"], [], ["owl"]], library.CategoriesList.Select(shelf => shelf.PoemsIds));
        // The Categories worksheet has no is_active column, and the shelf then counts as inactive.
        // In the same way the games shelf below has null for the subtitle column that its
        // worksheet lacks.
        Assert.False(library.CategoriesList[0].IsActive);
        var games = Assert.Single(library.GamesCategoriesList);
        Assert.Equal(("games", "g.games", true, null, true), (games.CategoryId, games.TitleLocalizationKey,
            games.IsActive, games.SubLocalizationKey, games.IsEmpty));
        Assert.Equal(["editors", "", "bed"], library.CategoriesOrderList);
    }

    /// <summary>
    /// Lists must not end in a semicolon: both '1;' and an override followed by one are refused.
    /// Further pages of a book leave poem_id blank, so naming 'owl' again in row 3 is a duplicate.
    /// A page above the first book is dropped, yet its cells are still read, so 'one' as its
    /// page_id fails. A header is needed for each language that a book lists, and one that is
    /// absent is reported in row 1.
    /// </summary>
    [Theory]
    [InlineData("PoemsInfo", Books + "owl,en,1;,c,1,,1,t,d,", "'PoemsInfo', row 2, column 'skills': expected whole")]
    [InlineData("PoemsInfo", Books + "owl,en,,c,1,,1,t,d,", "row 2, column 'skills': expected whole numbers")]
    [InlineData("PoemsInfo", Books + "owl,en,1,c,,,1,t,d,", "row 2, column 'order': expected a whole number, not an")]
    [InlineData("PoemsInfo", Books + "owl,en,1,c,1,,1,t,d,\nowl,en,1,c,1,,1,t,d,", "row 3, column 'id': 'owl' is")]
    [InlineData("PoemsInfo", Books + "owl,en;en,1,c,1,,1,t,d,", "row 2, column 'languages': the language 'en' is")]
    [InlineData("PoemsTexts", Pages + "cat,a_0x0,a_0x0,,1,,,,,,", "row 2, column 'poem_id': there is no book 'cat'")]
    [InlineData("PoemsTexts", Pages + "owl,a_0x0,a_0x0,,1,,,,,,\nowl,a_0x0,a_0x0,,2,,,,,,", "row 3, column 'poem_id'")]
    [InlineData("PoemsTexts", Pages + "owl,a_1X2,a_0x0,,1,,,,,,", "'background_id_iph': Invalid coordinates format")]
    [InlineData("PoemsTexts", Pages + "owl,a_0x0,a_1x2x3,,1,,,,,,", "'background_id_iPad': Invalid coordinates format")]
    [InlineData("PoemsTexts", Pages + "owl,a_0x0,a,,1,,,,,,", "'background_id_iPad': Invalid coordinates format")]
    [InlineData("PoemsTexts", Pages + "owl,a_0x0,a_0x0,ipad_b_1x1[de];,1,,,,,,", "'Overrides': Invalid entry format")]
    [InlineData("PoemsTexts", Pages + "owl,a_0x0,a_0x0,ipad_b_1[de],1,,,,,,", "'Overrides': Invalid coordinates")]
    [InlineData("PoemsTexts", Pages + ",a_0x0,a_0x0,,one,,,,,,\nowl,a_0x0,a_0x0,,1", "row 2, column 'page_id'")]
    [InlineData("PoemsTexts", Pages + "owl,a_0x0,a_0x0,,1,,,,,,\n,,,,,Hoo.", "row 3, column 'background_id_iph'")]
    [InlineData("PoemsTexts", "poem_id,background_id_iph,background_id_iPad,Overrides,page_id,lang_en,audio_en\n"
        + "owl,a_0x0,a_0x0,,1,Hoo.,owl-1", "row 1, column 'lang_de': there is no such header")]
    [InlineData("Minigames", Games + "seek,seek,en,,games,c,first,,t,", "row 2, column 'order': expected a whole")]
    [InlineData("GamesCategories", "category_id,tile_loc,is_active\ngames,g,yes", "column 'is_active': expected true")]
    [InlineData("MainMenuCategoriesOrder", null, "there is no worksheet 'MainMenuCategoriesOrder'")]
    public void A_bad_cell_duplicate_id_or_missing_worksheet_or_header_is_pinpointed_and_leaves_the_library_as_it_was(
        string title, string? text, string message)
    {
        // The worksheet is deleted first so that a null text leaves it out. The other five stay
        // valid, which makes the one under test the cause of the failure.
        File.Delete(_content[$"sheets/library/{title}.csv"]);
        if (text is not null)
        {
            _content.Write($"sheets/library/{title}.csv", text);
        }

        // The exception has to reach Assert.Throws, so the command line's own handler, which would
        // turn it into an exit code, is switched off.
        var error = Assert.Throws<ToolException>(() => new ImportCommand()
            .Parse(["library", _content["sheets/library"], "--content", _content.Path])
            .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = TextWriter.Null }));

        Assert.Contains(message, error.Message);
        Assert.StartsWith(_content["sheets/library"], error.Message);
        // The command may write only after all worksheets have been read without a fault.
        Assert.Equal("old", File.ReadAllText(_content["data/library.json"]));
    }
}
