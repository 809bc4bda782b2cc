using System.Globalization;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;

/// <summary>Starts the attribution SDK, turns the install's attribution into user properties, and passes the
/// screens, the user id and the permitted events on to it.</summary>
public sealed class AppsFlyerAnalyticsModule(IAttributionSdk sdk) : IUserIdTracker, IScreensTracker, IEventsTracker
{
    // Each user property, and the key of the attribution that fills it.
    private static readonly (string Property, string Key)[] AttributionProperties =
    [
        ("af_status", "af_status"),
        ("af_media_source", "media_source"),
        ("af_campaign", "campaign"),
        ("af_campaign_id", "campaign_id"),
    ];

    private AppsFlyerAttributionHandler _afAttributionHandler = new();
    private IReadOnlyDictionary<string, IReadOnlySet<string>?>? _permittedEvents;

    /// <param name="permittedEvents">
    /// The events the SDK may hear, by category: a set of actions, or null for all of the category's. With no map
    /// at all, every event passes.
    /// </param>
    /// <param name="iosAttTimeout">A wait for a consent prompt that a desktop never shows: not used.</param>
    public void Initialize(
        string appId,
        string devKey,
        IReadOnlyDictionary<string, IReadOnlySet<string>?>? permittedEvents,
        int iosAttTimeout,
        bool anonymizeUser)
    {
        _permittedEvents = permittedEvents;
        _afAttributionHandler = new AppsFlyerAttributionHandler();
        sdk.InitSdk(devKey, appId, _afAttributionHandler);
        sdk.AnonymizeUser(anonymizeUser);
        sdk.StartSdk();
        Analytics.RegisterAnalyticsModule(this);
    }

    public void SetUserId(string userId) => sdk.SetCustomerUserId(userId);

    public void TrackScreenView(string screenName) =>
        sdk.SendEvent("navigate", new Dictionary<string, string> { ["screenName"] = screenName });

    public void TrackEvent(
        string category,
        string action,
        IReadOnlyDictionary<string, object> parameters,
        IReadOnlyDictionary<string, object>? options)
    {
        if (_permittedEvents is not null
            && !(_permittedEvents.TryGetValue(category, out var actions) && (actions?.Contains(action) ?? true)))
        {
            return;
        }

        sdk.SendEvent($"{category}_{action}", parameters.ToDictionary(
            entry => entry.Key,
            entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? ""));
    }

    /// <summary>Sets the attribution's user properties, once a run. A stored custom campaign goes first.</summary>
    /// <param name="timeout">The longest wait for the attribution, in seconds.</param>
    public async Task FillAttribution(float timeout)
    {
        if (IsCustomAppsFlyerCampaign())
        {
            ApplyCustomAppsFlyerCampaign();
            return;
        }

        var attribution = await _afAttributionHandler.GetAttribution(timeout);
        Log.Info($"ATTRIBUTION: {AttributionJson.Write(attribution)}");

        OrderedDictionary<string, object> properties = [];
        foreach (var (property, key) in AttributionProperties)
        {
            if (attribution.TryGetValue(key, out var value))
            {
                properties[property] = value;
            }
        }

        Analytics.SetUserPropertiesBulk(properties);
    }

    public void SetCustomAppsFlyerCampaign(AppsFlyerCampaignData campaignData) =>
        AppsFlyerCampaignStorage.Set(campaignData);

    public bool IsCustomAppsFlyerCampaign() => AppsFlyerCampaignStorage.Get().UseCustom;

    public void ApplyCustomAppsFlyerCampaign()
    {
        var campaign = AppsFlyerCampaignStorage.Get();
        Analytics.SetUserPropertiesBulk(new OrderedDictionary<string, object>
        {
            ["af_status"] = campaign.AfStatus,
            ["af_media_source"] = campaign.MediaSource,
            ["af_campaign"] = campaign.Campaign,
            ["af_campaign_id"] = campaign.CampaignId,
        });
    }
}
