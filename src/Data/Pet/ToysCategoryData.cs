namespace Plumfeld.Data.Pet;

/// <summary>Something for the pet to play with.</summary>
public sealed class ToysCategoryData : BaseShopItemData
{
    public override PetAnimationsEnum AnimationType => PetAnimationsEnum.Play;

    public override int AnimationIndex => ClipAmong("play1", "play2", "play3");
}
