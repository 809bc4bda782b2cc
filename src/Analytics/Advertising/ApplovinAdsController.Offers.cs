namespace Plumfeld.Analytics.Advertising;

// The mediation has no offer wall, limits no placement and needs no permission to track.
public sealed partial class ApplovinAdsController
{
    public bool CheckRewardPlacementAvailable(string placement) => true;

    /// <summary>No placement's last ad is remembered, so each counts as having had it at the dawn of time.</summary>
    public bool IsPlacementAdsAvailable(string placement) =>
        (stage.Host.Clock.Now - DateTime.MinValue).TotalSeconds > parameters.RewardsDelay;

    public bool IsOfferWallAvailable() => false;

    public bool IsNeedShowSystemAttPermission() => false;
}
