namespace Plumfeld.Analytics.Events;

/// <summary>An analytics service that takes events directly, not through the hub.</summary>
public interface IAnalyticsService
{
    AnalyticsType AnalyticsType { get; }

    void Initialize();

    void CustomEvent(string name);

    void CustomEvent(string name, IReadOnlyDictionary<string, object> data);
}
