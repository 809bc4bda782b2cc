/*
 * Checks that shop items read from JSON work out their action and clip from the list they are in
 * and from their AnimationId, and that such derived values stay out of the written JSON.
 */
using System.Text.Json;
using Plumfeld.Data;
using Plumfeld.Data.Pet;

namespace Plumfeld.Tests.Data;

public sealed class PetShopTests
{
    private readonly PetItemsScriptableObject _shop = JsonSerializer.Deserialize(
        """
        {
          "FoodItems": [{ "AnimationId": "feed3" }, { "AnimationId": "play1" }],
          "ToysItems": [{ "AnimationId": "play2" }],
          "BedsItems": [{ "AnimationId": "feed3", "SleepDelay": 30 }],
          "DiapersItems": [{}],
          "SkinProducts": [{ "Index": 1 }]
        }
        """,
        DataJson.Default.PetItemsScriptableObject)!;

    [Fact]
    public void An_item_starts_the_action_and_the_clip_of_its_kind()
    {
        BaseShopItemData[] items = [_shop.FoodItems[0], _shop.ToysItems[0], _shop.BedsItems[0], _shop.DiapersItems[0]];

        // The clip index is one less than the number in the id: feed3 gives 2. The bed has that id
        // as well, yet answers 0.
        Assert.Equal(
            ["Eat 2", "Play 1", "Sleep 0", "Toilet 0"],
            items.Select(item => $"{item.AnimationType} {item.AnimationIndex}"));
        // A toy's id on a food item passes the reading and fails only when its index is asked for.
        Assert.Throws<KeyNotFoundException>(() => _shop.FoodItems[1].AnimationIndex);
    }

    [Fact]
    public void What_a_shop_works_out_for_its_cards_is_not_stored()
    {
        var written = JsonSerializer.Serialize(_shop, DataJson.Default.PetItemsScriptableObject);

        Assert.Contains("\"SleepDelay\":30", written);
        Assert.DoesNotMatch(
            "Sprite\"|Remained|IsAds|IsLocked|State|ImageId|ProductIndex|Animation(Type|Index)", written);
    }
}
