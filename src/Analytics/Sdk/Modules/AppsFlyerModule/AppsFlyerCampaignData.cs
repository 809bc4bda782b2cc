namespace Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;

/// <summary>A campaign that takes the place of the install's fetched attribution.</summary>
public sealed record AppsFlyerCampaignData
{
    public bool UseCustom { get; init; }
    public string AfStatus { get; init; } = "";
    public string MediaSource { get; init; } = "";
    public string Campaign { get; init; } = "";
    public string CampaignId { get; init; } = "";
}
