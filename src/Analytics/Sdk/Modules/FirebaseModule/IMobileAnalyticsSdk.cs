namespace Plumfeld.Analytics.Sdk.Modules.FirebaseModule;

/// <summary>The mobile analytics SDK, as far as the app uses it.</summary>
public interface IMobileAnalyticsSdk
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void CreateDefaultApp();

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters);
}
