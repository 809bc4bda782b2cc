namespace Plumfeld.Analytics;

/// <summary>The app's handle on the analytics hub.</summary>
public sealed class OrvanelAnalytics
{
    public Task BootstrapAnalytics()
    {
        Sdk.Analytics.Initialize();
        return Task.CompletedTask;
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
