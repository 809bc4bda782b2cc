using Plumfeld.Data.Pet;
using Plumfeld.Tools.Import.Sheets;

namespace Plumfeld.Tools.Import;

/// <summary>Reads the pet's shop from its five worksheets. The order of the rows is the order of the cards.</summary>
public static class PetShopItemsDownloadManager
{
    private const string Key = "index";

    public static PetItemsScriptableObject GetSheet(Workbook document) => new()
    {
        tableId = document.Id,
        BedsItems = [.. document["sleep_products"].Rows(Key).Select(ParseBed)],
        FoodItems = [.. document["feed_products"].Rows(Key).Select(ParseItem<FoodCategoryData>)],
        ToysItems = [.. document["play_products"].Rows(Key).Select(ParseItem<ToysCategoryData>)],
        DiapersItems = [.. document["toilet_products"].Rows(Key).Select(ParseItem<DiapersCategoryData>)],
        SkinProducts = [.. document["skins"].Rows(Key).Select(ParseSkin)],
    };

    private static T ParseItem<T>(SheetRow row) where T : BaseShopItemData, new() => new()
    {
        Index = row.Int(Key),
        AnimationId = row.Text("animation_id"),
        ProductId = row.Text("product_id"),
        Hearts = row.Int("hearts"),
        DaysToUnlock = row.Int("unlock_days"),
        Price = row.Int("price"),
    };

    private static BedsCategoryData ParseBed(SheetRow row)
    {
        var bed = ParseItem<BedsCategoryData>(row);
        bed.SleepDelay = row.Int("sleep_timer");
        bed.SleepHeartsPerMinute = row.Int("hearts_per_min");
        return bed;
    }

    private static SkinProductData ParseSkin(SheetRow row) => new()
    {
        Index = row.Int(Key),
        SkinMaterialId = row.Text("skin_id"),
        SkinShopId = row.Text("product_id"),
        PoopSpriteId = row.Text("poop_image"),
        SkinShopRow = row.Int("shop_row"),
        DaysToUnlock = row.Int("unlock_days"),
        IsFree = row.Bool("is_free"),
    };
}
