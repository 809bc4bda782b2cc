namespace Plumfeld.Data.Pet;

/// <summary>Something for the pet to use as a toilet.</summary>
public sealed class DiapersCategoryData : BaseShopItemData
{
    public override PetAnimationsEnum AnimationType => PetAnimationsEnum.Toilet;
}
