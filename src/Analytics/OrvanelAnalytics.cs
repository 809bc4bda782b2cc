using Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;
using Plumfeld.Analytics.Sdk.Modules.FirebaseModule;
using Plumfeld.Analytics.Sdk.Modules.SignalcartModule;

namespace Plumfeld.Analytics;

/// <summary>The app's handle on the analytics hub, and the start of the hub with its modules and session.</summary>
public sealed class OrvanelAnalytics(
    ServiceSettings settings,
    IAttributionSdk attributionSdk,
    IMobileAnalyticsSdk analyticsSdk)
{
    /// <summary>In seconds: the install's attribution is looked up once a run, and start-up waits for it.</summary>
    public const float LongestAttributionWait = 8;

    private const int TrackingConsentWait = 30;

    // No category that the app tracks, so no event reaches the attribution SDK: only the screens and the user id would.
    private static readonly Dictionary<string, IReadOnlySet<string>?> PermittedEvents = [];

    public async Task BootstrapAnalytics()
    {
        var collectionModule = new SignalcartAnalyticsModule();
        var attributionModule = new AppsFlyerAnalyticsModule(attributionSdk);
        var analyticsModule = new FirebaseAnalyticsModule(analyticsSdk);

        // The hub tells the modules in the order they start in.
        collectionModule.Initialize();
        attributionModule.Initialize(
            settings.AttributionAppId, settings.AttributionKey, PermittedEvents, TrackingConsentWait, false);
        analyticsModule.Initialize();
        Sdk.Analytics.Initialize();
        await attributionModule.FillAttribution(LongestAttributionWait);
    }

    /// <inheritdoc cref="Sdk.Analytics.TrackEvent"/>
    public void TrackEvent(
        string category,
        string action,
        OrderedDictionary<string, object>? parameters = null,
        IReadOnlyDictionary<string, object>? options = null) =>
        Sdk.Analytics.TrackEvent(category, action, parameters, options);

    public void SetUserProperty(string key, object value) => Sdk.Analytics.SetUserProperty(key, value);

    public void SetUserId(string userId) => Sdk.Analytics.SetUserId(userId);
}
