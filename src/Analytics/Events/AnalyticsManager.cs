using Plumfeld.Core.Device;
using Plumfeld.Core.Progress;
using Plumfeld.Engine;

namespace Plumfeld.Analytics.Events;

/// <summary>Where every activity reports what the child does, by one named operation for each event.</summary>
public sealed partial class AnalyticsManager(
    ApplicationPauseManager pauseManager,
    IEnumerable<IAnalyticsService> services,
    OrvanelAnalytics analytics) : IGameStateReporter
{
    public static AnalyticsManager Instance => Stage.Current.Get<AnalyticsManager>();

    /// <summary>Reports each return from the background from now on. The container does not call it.</summary>
    public void Initialize() => pauseManager.ApplicationPauseEvent += paused =>
    {
        if (!paused)
        {
            AppForeground();
        }
    };

    /// <inheritdoc cref="OrvanelAnalytics.TrackEvent"/>
    public void TrackEvent(
        string category,
        string action,
        OrderedDictionary<string, object>? parameters = null,
        IReadOnlyDictionary<string, object>? options = null) =>
        analytics.TrackEvent(category, action, parameters, options);

    public IAnalyticsService? GetService(AnalyticsType type) =>
        services.FirstOrDefault(service => service.AnalyticsType == type);

    /// <summary>Goes past the hub, straight to the services of the given types.</summary>
    public void CustomEvent(string name, AnalyticsType type) => Tell(type, service => service.CustomEvent(name));

    /// <inheritdoc cref="CustomEvent(string, AnalyticsType)"/>
    public void CustomEvent(string name, IReadOnlyDictionary<string, object> data, AnalyticsType type) =>
        Tell(type, service => service.CustomEvent(name, data));

    /// <summary>Goes to the hub, and so to every module whatever the type, without the entries that are null.</summary>
    public void CustomEvent(
        string category, string action, IReadOnlyDictionary<string, object?> data, AnalyticsType type) =>
        TrackEvent(category, action, new(
            from entry in data
            where entry.Value is not null
            select KeyValuePair.Create(entry.Key, entry.Value)));

    private void Tell(AnalyticsType types, Action<IAnalyticsService> call)
    {
        foreach (var service in services.Where(service => (service.AnalyticsType & types) != AnalyticsType.None))
        {
            call(service);
        }
    }
}
