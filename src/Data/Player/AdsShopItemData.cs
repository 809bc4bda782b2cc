namespace Plumfeld.Data.Player;

/// <summary>The care item of one kind that a video can pay for today.</summary>
public sealed class AdsShopItemData
{
    /// <summary>The item's index within its kind, or -1 for none.</summary>
    public int AdsShopItemIndex { get; set; }

    /// <summary>Videos watched for this kind today.</summary>
    public int AdsShopItemCount { get; set; }

    /// <summary>True from the start of a new day until its item has been drawn.</summary>
    public bool IsReset { get; set; }
}
