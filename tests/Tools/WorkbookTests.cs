/*
 * Checks that a workbook reads the same whether it is a folder of CSV files or a single .xlsx
 * file, and that the download managers built on that reader import equal data from both. The first
 * tests write small documents into a temporary folder, or build a worksheet in memory, and compare
 * single cells as text, numbers or truths. The later ones import sheets stored in the repository
 * twice, once per format, and compare the results as JSON.
 */
using System.IO.Compression;
using System.Text.Json;
using Plumfeld.Data;
using Plumfeld.Data.Painting;
using Plumfeld.Data.Pet;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Import;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tests.Tools;

public sealed class WorkbookTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases never see each
    /// other's documents, and Dispose runs after each one.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The third case shows where reading stops: the last filled id is 4, so the row below it is
    /// dropped, while the keyless "b" and the blank line above it stay as rows with empty text. The
    /// second shows a CRLF inside quotes arriving as a plain \n.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFid,text\r\n1,Ёжик\r\n2, a;b \r\n", "1=Ёжик|2= a;b ")]
    [InlineData("id,text\n1,\"a, \"\"b\"\"\r\nc\"\n\"2\",\"\"", "1=a, \"b\"\nc|2=")]
    [InlineData("text,note,id\na,,1\nb\n\nc,,4,stray\nbelow the last id,,\n\n", "1=a|=b|=|4=c")]
    [InlineData("id,text\n", "")]
    public void Csv_rows_run_to_the_last_key_and_keep_their_text(string csv, string rows)
    {
        _folder.Write("book/words.csv", csv);

        var read = Read("book")["words"].Rows("id").Select(row => $"{row.Text("id")}={row.Text("text")}");

        Assert.Equal(rows, string.Join('|', read));
    }

    [Fact]
    public void A_csv_file_in_another_encoding_is_refused_rather_than_garbled()
    {
        // 0xA8 can only continue a UTF-8 sequence, never start one, so these bytes cannot be
        // decoded as UTF-8.
        File.WriteAllBytes(_folder["words.csv"], [.. "id\n"u8, 0xA8, 0xE6]);

        Assert.EndsWith("words.csv: save it as UTF-8", Assert.Throws<ToolException>(() => Read("")).Message);
    }

    /// <summary>
    /// A cell is trimmed and letter case is ignored for truths, but nothing is coerced: "1" is no
    /// truth, "1.0" is no whole number, and 2147483648 is one more than an int holds.
    /// </summary>
    [Theory]
    [InlineData(" +7 ", 7, null)]
    [InlineData("-12", -12, null)]
    [InlineData("TRUE", null, true)]
    [InlineData(" False ", null, false)]
    [InlineData("1", 1, null)]
    [InlineData("1.0", null, null)]
    [InlineData("2147483648", null, null)]
    public void Cells_convert_strictly(string cell, int? number, bool? truth)
    {
        // Only a ToolException counts as a refusal. After any other exception the second call to
        // convert throws again and fails the test.
        static T? OrNull<T>(Func<string, T> convert) where T : struct =>
            Record.Exception(() => convert("id")) is ToolException ? null : convert("id");

        var row = new Worksheet("book", "words", [["id"], [cell]]).Rows("id").Single();

        Assert.Equal((number, truth), (OrNull(row.Int), OrNull(row.Bool)));
    }

    [Fact]
    public void Every_kind_of_xlsx_cell_reads_as_the_text_it_shows()
    {
        // The table starts in column B and row 3 is left out, yet row 3 still reads as an empty
        // row. Row 6 has text but an empty id below the last key, so it is dropped.
        WriteXlsx("book.xlsx", """
            <row r="1"><c r="B1" t="str"><v>id</v></c><c r="C1" t="str"><v>text</v></c></row>
            <row r="2"><c r="B2"><v>30.000000000000004</v></c><c r="C2" t="inlineStr"><is><t>Ёжик</t></is></c></row>
            <row r="4"><c r="B4"><v>-2.5</v></c><c r="C4" t="b"><v>1</v></c></row>
            <row r="5"><c r="B5"><f>2+3</f><v>5</v></c></row>
            <row r="6"><c r="B6"/><c r="C6"><v>9</v></c></row>
            """);

        var rows = Read("book.xlsx")["Слова"].Rows("id").ToList();

        Assert.Equal(["30", "", "-2.5", "5"], rows.Select(row => row.Text("id")));
        Assert.Equal(["Ёжик", "", "TRUE", ""], rows.Select(row => row.Text("text")));
        // rows[2] is sheet row 4, because the header takes row 1 and the absent row 3 is rows[1].
        // The message must give the sheet's own number.
        Assert.Contains("'Слова', row 4,", Assert.Throws<ToolException>(() => rows[2].Int("id")).Message);
    }

    // typed-cells.xlsx is typed-cells.fods as LibreOffice Calc saves it (soffice --headless --convert-to xlsx): numbers,
    // truths, a formula, empty cells, Cyrillic and line breaks, each in a cell of its own type. typed-cells/ holds the
    // same sheets as text.
    [Fact]
    public async Task A_workbook_saved_by_a_spreadsheet_program_imports_as_its_csv_files_do()
    {
        var sheets = Path.Combine(Repository.Root, "tests/Tools/Sheets");
        var library = new PoemDownloadManager(sheets);
        var (fromXlsx, fromCsv) = ((await library.GetSheet("typed-cells.xlsx"))!, (await library.GetSheet("typed-cells"))!);
        // The two imports may differ in Link, so it is made equal to leave only the content to
        // compare.
        fromXlsx.Link = fromCsv.Link;

        var shape = DataJson.Default.PoemsGoogleDataScriptableObject;
        Assert.Equal(JsonSerializer.Serialize(fromCsv, shape), JsonSerializer.Serialize(fromXlsx, shape));
        // Equal JSON would also result if both formats were misread alike, so a few values are
        // pinned down literally.
        var hedgehog = fromXlsx.PoemsList["hedgehog"].PoemPages;
        Assert.Equal(("Ёжик катится\nс горки.", 2), (hedgehog[0].PoemTranslationTextDictionary["ru"], hedgehog[1].PageId));
        Assert.Equal([5], fromXlsx.Poems["hedgehog"].SkillsList);
        Assert.Equal((2, "7"), (fromXlsx.Poems["hedgehog"].PageCount, fromXlsx.Poems["owl"].MusicId));
        Assert.Equal([true, false], fromXlsx.GamesCategoriesList.Select(shelf => shelf.IsActive));

        // This manager fills the object it is given, and tableId selects the document. It can
        // therefore be overwritten for the comparison only after both imports have finished.
        var (shopFromXlsx, shopFromCsv) = (new PetItemsScriptableObject { tableId = "typed-cells.xlsx" },
            new PetItemsScriptableObject { tableId = "typed-cells" });
        var shop = new PetShopItemsDownloadManager(sheets);
        await shop.GetSheet(shopFromXlsx);
        await shop.GetSheet(shopFromCsv);
        shopFromXlsx.tableId = shopFromCsv.tableId;

        var shopShape = DataJson.Default.PetItemsScriptableObject;
        Assert.Equal(JsonSerializer.Serialize(shopFromCsv, shopShape), JsonSerializer.Serialize(shopFromXlsx, shopShape));
        Assert.Equal([(true, "brown"), (false, "рыжий")],
            shopFromXlsx.SkinProducts.Select(skin => (skin.IsFree, skin.SkinMaterialId)));
        Assert.Equal(["", "feed2"], [shopFromXlsx.BedsItems[1].AnimationId, shopFromXlsx.FoodItems[1].AnimationId]);
    }

    // painting.xlsx is the shipped painting.csv as LibreOffice Calc saves it.
    [Fact]
    public async Task The_pictures_to_colour_import_from_a_workbook_as_from_their_folder()
    {
        // Both paths are relative to the repository root; the first names a workbook file and the
        // second a folder.
        var (fromXlsx, fromCsv) = (new PaintingLevelsListData { tableId = "tests/Tools/Sheets/painting.xlsx" },
            new PaintingLevelsListData { tableId = "content/sheets/painting" });
        var pictures = new PaintingGameDownloadManager(Repository.Root);
        await pictures.GetSheet(fromXlsx);
        await pictures.GetSheet(fromCsv);

        // Two empty lists would serialise alike, so the comparison below proves something only if
        // pictures were imported.
        Assert.NotEmpty(fromXlsx.PaintingLevels);
        fromXlsx.tableId = fromCsv.tableId;
        var shape = DataJson.Default.PaintingLevelsListData;
        Assert.Equal(JsonSerializer.Serialize(fromCsv, shape), JsonSerializer.Serialize(fromXlsx, shape));
    }

    private Workbook Read(string document) => Workbook.Read(_folder[document], _folder.Path);

    // The rows go into the second worksheet, behind an empty one.
    private void WriteXlsx(string file, string rows)
    {
        const string Schemas = "http://schemas.openxmlformats.org";
        const string Main = $"{Schemas}/spreadsheetml/2006/main";
        const string Links = $"{Schemas}/officeDocument/2006/relationships";
        _folder.Write("parts/xl/workbook.xml", $"""
            <workbook xmlns="{Main}" xmlns:r="{Links}"><sheets>
              <sheet name="Notes" sheetId="1" r:id="a"/><sheet name="Слова" sheetId="2" r:id="b"/>
            </sheets></workbook>
            """);
        // A sheet's r:id leads to the Relationship with the same Id, whose Target is relative to
        // xl/. "Слова" thus resolves through "b" to b.xml.
        _folder.Write("parts/xl/_rels/workbook.xml.rels", $"""
            <Relationships xmlns="{Schemas}/package/2006/relationships">
              <Relationship Id="a" Type="{Links}/worksheet" Target="a.xml"/>
              <Relationship Id="b" Type="{Links}/worksheet" Target="b.xml"/>
            </Relationships>
            """);
        _folder.Write("parts/xl/a.xml", $"<worksheet xmlns='{Main}'><sheetData/></worksheet>");
        _folder.Write("parts/xl/b.xml", $"<worksheet xmlns='{Main}'><sheetData>{rows}</sheetData></worksheet>");
        // The archive holds the contents of parts without that folder's name, which puts xl/ at
        // its root. CreateFromDirectory throws if the target exists, so a test can write each file
        // name only once.
        ZipFile.CreateFromDirectory(_folder["parts"], _folder[file]);
    }
}
