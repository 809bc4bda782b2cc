/*
 * Tests the import command and the download managers behind it for the shop, the library and the
 * pictures to colour. The constructor copies the committed sheets into a temporary folder beside
 * an old shop file, and each test then runs the command on them or first spoils a sheet. A manager
 * fills or empties the object it is given, even partly before a failure, while the command writes
 * the data file just when the import succeeds. That is why the tests of bad input check both the
 * error and the untouched file.
 */
using System.CommandLine;
using System.Text.Json;
using Plumfeld.Data;
using Plumfeld.Data.Painting;
using Plumfeld.Data.Pet;
using Plumfeld.Playtesting;
using Plumfeld.Tools;
using Plumfeld.Tools.Import;

namespace Plumfeld.Tests.Tools;

public sealed class ImportTests : IDisposable
{
    private const string Skins = "index,skin_id,product_id,poop_image,shop_row,unlock_days,is_free\n";
    private const string Items = "index,animation_id,product_id,hearts,unlock_days,price\n";
    /// <summary>
    /// Text that the tests of failing imports compare exactly, so a mere rewrite in another format
    /// would show as well.
    /// </summary>
    private const string OldShop = "{ \"tableId\": \"sheets/shop\", \"FoodItems\": [ { \"Index\": 9 } ] }";

    private readonly TempFolder _content = new();

    public ImportTests()
    {
        _content.Write("data/pet-items.json", OldShop);
        // The sheets are copied so that a test can overwrite or delete them without touching the
        // repository.
        foreach (var kind in new[] { "shop", "library", "painting" })
        {
            foreach (var sheet in Directory.EnumerateFiles(Path.Combine(Repository.Root, $"content/sheets/{kind}")))
            {
                _content.Write($"sheets/{kind}/{Path.GetFileName(sheet)}", File.ReadAllText(sheet));
            }
        }
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_committed_shop_was_imported_from_the_committed_sheets_and_asks_for_real_clips()
    {
        Import("sheets/shop/");

        Assert.Equal(Committed("pet-items"), DataFile("pet-items"));
        var shop = JsonSerializer.Deserialize(DataFile("pet-items"), DataJson.Default.PetItemsScriptableObject)!;
        // The values are thrown away: reading AnimationIndex is the check, as a getter that throws
        // for some item fails the test.
        Assert.All<BaseShopItemData>([.. shop.FoodItems, .. shop.ToysItems], item => _ = item.AnimationIndex);
    }

    [Fact]
    public void The_committed_library_was_imported_from_the_committed_sheets()
    {
        Import("sheets/library/", "library");

        Assert.Equal(Committed("library"), DataFile("library"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("sheets/painting/")]
    public void The_committed_pictures_to_colour_were_imported_from_the_folder_that_they_name(string? folder)
    {
        // Puts an empty entry at the head of each list, so the file differs from the committed one
        // and the import has to restore it. It keeps its tableId, which supplies the folder in the
        // case where none is given.
        _content.Write("data/painting-levels.json", Committed("painting-levels").Replace("[", "[ { },"));

        Import(folder, "painting");

        Assert.Equal(Committed("painting-levels"), DataFile("painting-levels"));
    }

    [Fact]
    public async Task A_picture_without_an_id_is_still_a_picture_and_the_list_is_made_anew()
    {
        // The second row has no id and the last has neither values nor a closing line break; both
        // must still count as pictures.
        _content.Write("sheets/painting/painting.csv", "id,phone_back,tablet_back,cover\nowl,o-p,o-t,c-owl\n,x-p,x-t,\nfox,,,");
        var pictures = new PaintingLevelsListData { tableId = "sheets/painting", PaintingLevels = [new() { LevelId = "old" }] };

        await new PaintingGameDownloadManager(_content.Path).GetSheet(pictures);

        Assert.Equal(["owl", "", "fox"], pictures.PaintingLevels.Select(level => level.LevelId));
        Assert.Equal(("x-p", "x-t"), (pictures.PaintingLevels[1].PhoneBackgroundId, pictures.PaintingLevels[1].TabletBackgroundId));
        Assert.Equal("c-owl", pictures.PaintingLevels[0].CoverId);
    }

    /// <summary>
    /// No id, a folder that isn't there, and a path to a file where a folder is needed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("sheets/gone")]
    [InlineData("sheets/painting/painting.csv")]
    public async Task A_list_that_names_no_readable_folder_is_emptied_quietly_and_the_command_keeps_the_old_one(string tableId)
    {
        var pictures = new PaintingLevelsListData { tableId = tableId, PaintingLevels = [new() { LevelId = "old" }] };

        // The manager doesn't throw here; the emptied list is the one sign that nothing was read.
        await new PaintingGameDownloadManager(_content.Path).GetSheet(pictures);
        Assert.Empty(pictures.PaintingLevels);

        var shipped = $"{{ \"tableId\": \"{tableId}\", \"PaintingLevels\": [ {{ \"LevelId\": \"old\" }} ] }}";
        _content.Write("data/painting-levels.json", shipped);
        // The command turns that same quiet result into an error, so the emptied list doesn't
        // replace the old file.
        Assert.Throws<ToolException>(() => Import(null, "painting"));
        Assert.Equal(shipped, DataFile("painting-levels"));
    }

    [Fact]
    public void An_import_replaces_the_shop_whole_in_sheet_order_and_stays_readable()
    {
        // This first import fills the data file with the copied products, so the second has
        // something to drop.
        Import("sheets/shop");
        _content.Write("sheets/shop/feed_products.csv", Items + "7,feed3,каша,1,2,3\n4,feed1,bone,1,2,3");

        Import("sheets/shop");

        // Index 7 comes before index 4, as in the sheet, so rows aren't sorted. The Cyrillic name
        // must appear as plain letters, not as escapes, and (?s) lets the pattern run across line
        // breaks.
        Assert.Matches("(?s)\"каша\".*\"bone\"", OnlyDataFile());
        Assert.DoesNotContain("kibble", OnlyDataFile());
    }

    [Theory]
    [InlineData("")]
    [InlineData("sheets/gone")]
    public async Task A_shop_that_names_no_readable_document_is_emptied_quietly_and_the_command_keeps_the_old_one(
        string tableId)
    {
        var shop = new PetItemsScriptableObject { tableId = tableId, FoodItems = [new()], SkinProducts = [new()] };

        await new PetShopItemsDownloadManager(_content.Path).GetSheet(shop);
        // Counts can't be negative, so a sum of zero means that all five lists are empty.
        Assert.Equal(0, shop.BedsItems.Count + shop.FoodItems.Count + shop.ToysItems.Count + shop.DiapersItems.Count
            + shop.SkinProducts.Count);

        var shipped = $"{{ \"tableId\": \"{tableId}\", \"FoodItems\": [ {{ \"Index\": 4 }} ] }}";
        _content.Write("data/pet-items.json", shipped);
        Assert.Throws<ToolException>(() => Import(null));
        Assert.Equal(shipped, DataFile("pet-items"));
    }

    [Fact]
    public async Task A_failing_row_leaves_the_shop_with_the_rows_read_before_it()
    {
        // The second skin lacks its index and stands in row 3, as the header is row 1. The third
        // is sound but must not be reached.
        _content.Write("sheets/shop/skins.csv", Skins + "1,brown,skin_b,poop,1,0,TRUE\n,grey,skin_g,poop,1,0,False\n"
            + "3,white,skin_w,poop,2,5,false");
        var shop = new PetItemsScriptableObject { tableId = "sheets/shop" };

        var error = await Assert.ThrowsAsync<ToolException>(
            () => new PetShopItemsDownloadManager(_content.Path).GetSheet(shop));

        Assert.Contains("'skins', row 3, column 'index'", error.Message);
        Assert.Equal(["brown"], shop.SkinProducts.Select(skin => skin.SkinMaterialId));
        Assert.True(shop.SkinProducts[0].IsFree);
        // The other four lists are filled although the skins fail, so those sheets are read before
        // this one.
        Assert.All([shop.BedsItems.Count, shop.FoodItems.Count, shop.ToysItems.Count, shop.DiapersItems.Count],
            count => Assert.NotEqual(0, count));
    }

    /// <summary>
    /// A row that is too short reads as having empty cells, and a blank line counts as a row, hence
    /// row 3 for the third case. A line break inside a quoted cell is shown as a blank, so the
    /// message stays on one line. A missing header is reported in row 1, where headers stand.
    /// </summary>
    [Theory]
    [InlineData("skins", Skins + "1,a,b,c,1,0,yes", "row 2, column 'is_free': expected true or false, not 'yes'")]
    [InlineData("skins", Skins + "1,a,b,c,1,0", "row 2, column 'is_free': expected true or false, not an empty")]
    [InlineData("skins", Skins + "1,a,b,c,1,0,true\n\n3,a,b,c,1,0,true", "'skins', row 3, column 'index'")]
    [InlineData("skins", "", "'skins', row 1, column 'index': there is no such header")]
    [InlineData("skins", null, "there is no worksheet 'skins'")]
    [InlineData("play_products", Items + "0,play1,ball,1,0,2.5", "row 2, column 'price': expected a whole number")]
    [InlineData("play_products", Items + "0,play1,ball,\"1\n2\",0,3", "expected a whole number, not '1 2'")]
    [InlineData("play_products", Items + "0,play1,\"ball,1,0,3\n1", "play_products.csv: row 2, column 3: a quote")]
    [InlineData("sleep_products", Items + "0,,cloud,1,0,3", "'sleep_products', row 1, column 'sleep_timer'")]
    public void A_bad_worksheet_is_pinpointed_and_leaves_the_data_as_it_was(string title, string? text, string message)
    {
        // Deleting first serves the null case, in which the worksheet has to be missing rather
        // than empty.
        File.Delete(_content[$"sheets/shop/{title}.csv"]);
        if (text is not null)
        {
            _content.Write($"sheets/shop/{title}.csv", text);
        }

        Assert.Contains(message, Assert.Throws<ToolException>(() => Import("sheets/shop")).Message);
        Assert.Equal(OldShop, OnlyDataFile());
    }

    /// <summary>
    /// The first document doesn't exist; the second does, but a single file is expected to be a
    /// workbook and this one is CSV.
    /// </summary>
    [Theory]
    [InlineData("shop.xlsx", "shop.xlsx: nothing was read; the data file is left as it was")]
    [InlineData("sheets/shop/skins.csv", "not a readable .xlsx workbook")]
    public void An_unreadable_document_leaves_the_data_as_it_was(string document, string message)
    {
        Assert.Contains(message, Assert.Throws<ToolException>(() => Import(document)).Message);
        Assert.Equal(OldShop, OnlyDataFile());
    }

    private static string Committed(string id) =>
        File.ReadAllText(Path.Combine(Repository.Root, $"content/data/{id}.json"));

    /// <summary>
    /// Runs the command as a user would, against the temporary folder. A null document leaves the
    /// argument out, so the command must take the source from the data file. With the default
    /// exception handler off, a ToolException reaches the test.
    /// </summary>
    private void Import(string? document, string kind = "shop") => new ImportCommand()
        .Parse([kind, .. document is null ? [] : new[] { _content[document] }, "--content", _content.Path])
        .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = TextWriter.Null });

    private string DataFile(string id) => File.ReadAllText(_content[$"data/{id}.json"]);

    /// <summary>
    /// Assert.Single also fails when an import leaves a second file in the data folder, so this
    /// suits the tests that write just the shop.
    /// </summary>
    private string OnlyDataFile() => File.ReadAllText(Assert.Single(Directory.GetFiles(_content["data"])));
}
