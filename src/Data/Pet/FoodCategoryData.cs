namespace Plumfeld.Data.Pet;

/// <summary>Something for the pet to eat.</summary>
public sealed class FoodCategoryData : BaseShopItemData
{
    public override PetAnimationsEnum AnimationType => PetAnimationsEnum.Eat;

    public override int AnimationIndex => ClipAmong("feed1", "feed2", "feed3");
}
