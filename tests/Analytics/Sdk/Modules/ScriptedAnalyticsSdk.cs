using System.Globalization;
using Plumfeld.Analytics.Sdk.Modules.FirebaseModule;

namespace Plumfeld.Tests.Analytics.Sdk.Modules;

/// <summary>A mobile analytics SDK whose dependency check answers as the test says, and that writes down what it
/// is sent. Texts are quoted and doubles carry a point, to tell the kinds apart.</summary>
internal sealed class ScriptedAnalyticsSdk(Task<DependencyStatus>? check = null) : IMobileAnalyticsSdk
{
    public List<string> Sent { get; } = [];

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Sent.Add("check");
        return check ?? Task.FromResult(DependencyStatus.Available);
    }

    public void CreateDefaultApp() => Sent.Add("app");

    public void SetUserId(string userId) => Sent.Add($"user {userId}");

    public void SetUserProperty(string name, string value) => Sent.Add($"{name}='{value}'");

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters) =>
        Sent.Add(string.Join(' ', [name, .. parameters.Select(Describe)]));

    private static string Describe(AnalyticsParameter parameter) => parameter.Value switch
    {
        string text => $"{parameter.Name}='{text}'",
        double number => $"{parameter.Name}={number.ToString("0.0##", CultureInfo.InvariantCulture)}",
        _ => $"{parameter.Name}={parameter.Value}:{parameter.Value.GetType().Name}",
    };
}
