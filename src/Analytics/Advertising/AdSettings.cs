namespace Plumfeld.Analytics.Advertising;

/// <summary>The mediation's key and unit ids. Not a record, whose text form would give them away.</summary>
public sealed class AdSettings
{
    public required string Key { get; init; }
    public required string InterstitialUnit { get; init; }
    public required string RewardedUnit { get; init; }
    public required string BannerUnit { get; init; }
}
