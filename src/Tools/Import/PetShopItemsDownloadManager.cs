using Plumfeld.Data.Pet;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Import;

/// <summary>
/// Reads the pet's shop from the five worksheets of the document that the shop itself names: its <c>tableId</c> is
/// a document within the content folder. The order of the rows is the order of the cards.
/// </summary>
public sealed class PetShopItemsDownloadManager(string content)
{
    private const string Key = "index";

    /// <summary>
    /// Empties the shop, then fills it anew, each record added as its row is read, so that after a failure the lists
    /// hold the rows before it and those of the worksheets not yet reached stay empty.
    /// </summary>
    /// <remarks>A shop that names no document, or a document that is not there, stays empty, and nothing is said.</remarks>
    /// <exception cref="ToolException">A worksheet or a column is missing, or a cell does not convert.</exception>
    public async Task GetSheet(PetItemsScriptableObject shop)
    {
        shop.BedsItems.Clear();
        shop.FoodItems.Clear();
        shop.DiapersItems.Clear();
        shop.ToysItems.Clear();
        shop.SkinProducts.Clear();
        if (await Workbook.Find(content, shop.tableId) is { } document)
        {
            Fill(shop, document);
        }
    }

    /// <summary>Fills the emptied shop from a document that has been read.</summary>
    public static void Fill(PetItemsScriptableObject shop, Workbook document)
    {
        ParseBedsData(document["sleep_products"], shop.BedsItems);
        ParseItems(document["feed_products"], shop.FoodItems);
        ParseItems(document["play_products"], shop.ToysItems);
        ParseItems(document["toilet_products"], shop.DiapersItems);
        ParseSkinsData(document["skins"], shop.SkinProducts);
    }

    private static void ParseBedsData(Worksheet worksheet, List<BedsCategoryData> beds)
    {
        foreach (var row in worksheet.Rows(Key))
        {
            var bed = ParseItem<BedsCategoryData>(row);
            bed.SleepDelay = row.Int("sleep_timer");
            bed.SleepHeartsPerMinute = row.Int("hearts_per_min");
            beds.Add(bed);
        }
    }

    private static void ParseItems<T>(Worksheet worksheet, List<T> items) where T : BaseShopItemData, new()
    {
        foreach (var row in worksheet.Rows(Key))
        {
            items.Add(ParseItem<T>(row));
        }
    }

    private static T ParseItem<T>(SheetRow row) where T : BaseShopItemData, new() => new()
    {
        Index = row.Int(Key),
        AnimationId = row.Text("animation_id"),
        ProductId = row.Text("product_id"),
        Hearts = row.Int("hearts"),
        DaysToUnlock = row.Int("unlock_days"),
        Price = row.Int("price"),
    };

    private static void ParseSkinsData(Worksheet worksheet, List<SkinProductData> skins)
    {
        foreach (var row in worksheet.Rows(Key))
        {
            skins.Add(new SkinProductData
            {
                Index = row.Int(Key),
                SkinMaterialId = row.Text("skin_id"),
                SkinShopId = row.Text("product_id"),
                PoopSpriteId = row.Text("poop_image"),
                SkinShopRow = row.Int("shop_row"),
                DaysToUnlock = row.Int("unlock_days"),
                IsFree = row.Bool("is_free"),
            });
        }
    }
}
