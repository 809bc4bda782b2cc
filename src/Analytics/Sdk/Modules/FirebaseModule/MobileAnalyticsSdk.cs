using System.Globalization;
using Microsoft.Extensions.Logging;
using Plumfeld.Engine;

namespace Plumfeld.Analytics.Sdk.Modules.FirebaseModule;

/// <summary>The analytics SDK of a desktop app: it sends nothing anywhere, and writes what it gets to the debug
/// log.</summary>
public sealed class MobileAnalyticsSdk : IMobileAnalyticsSdk
{
    // Nothing needs installing on a desktop: every dependency is there.
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void CreateDefaultApp() => Write("default app created");

    public void SetUserId(string userId) => Write($"user id {userId}");

    public void SetUserProperty(string name, string value) => Write($"user property {name} = {value}");

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters) => Write(
        $"event {name} {string.Join(", ", parameters.Select(p => $"{p.Name} = {Text(p.Value)}"))}".TrimEnd());

    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static void Write(string message) =>
        Stage.Current.Journal.Write(LogLevel.Debug, $"Analytics SDK: {message}");
}
