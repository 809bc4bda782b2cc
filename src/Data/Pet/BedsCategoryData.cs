namespace Plumfeld.Data.Pet;

/// <summary>Something for the pet to sleep on.</summary>
public sealed class BedsCategoryData : BaseShopItemData
{
    /// <summary>The minutes of sleep that it gives.</summary>
    public int SleepDelay { get; set; }

    /// <summary>Kept as the sheet gives it. Sleep pays the same rate in every bed.</summary>
    public int SleepHeartsPerMinute { get; set; }

    public override PetAnimationsEnum AnimationType => PetAnimationsEnum.Sleep;
}
