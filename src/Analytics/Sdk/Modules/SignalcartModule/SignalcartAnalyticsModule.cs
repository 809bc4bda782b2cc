using Client = Plumfeld.Analytics.Sdk.Signalcart.Signalcart;

namespace Plumfeld.Analytics.Sdk.Modules.SignalcartModule;

/// <summary>Hands the hub's events, screens, properties and user id to the maker's event collection.</summary>
/// <remarks>Before the maker's platform has started, the client drops what it is given.</remarks>
public sealed class SignalcartAnalyticsModule : IUserIdTracker, IUserPropsTracker, IScreensTracker, IEventsTracker
{
    public void Initialize()
    {
        Client.Initialize();
        Analytics.RegisterAnalyticsModule(this);
    }

    public void SetUserId(string userId) => Client.SetUserProperty("user_id", userId);

    public void SetUserProperty(string name, object value) => Client.SetUserProperty(name, value);

    public void TrackScreenView(string screenName) =>
        Client.TrackEvent("navigation", new Dictionary<string, object> { ["screenName"] = screenName });

    /// <param name="parameters">Queued as they are: the hub made the map for this event alone.</param>
    public void TrackEvent(
        string category,
        string action,
        IReadOnlyDictionary<string, object> parameters,
        IReadOnlyDictionary<string, object>? options) => Client.TrackEvent($"{category}_{action}", parameters);
}
