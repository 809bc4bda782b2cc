using Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;

namespace Plumfeld.Tests.Analytics.Sdk.Modules;

/// <summary>An attribution SDK that answers only when the test tells it to, and writes down what it is sent.</summary>
internal sealed class ScriptedAttributionSdk : IAttributionSdk
{
    public IAttributionListener Listener { get; private set; } = null!;

    public List<string> Sent { get; } = [];

    public void InitSdk(string devKey, string appId, IAttributionListener listener) => Listener = listener;

    public void AnonymizeUser(bool shouldAnonymize)
    {
    }

    public void StartSdk()
    {
    }

    public void SetCustomerUserId(string userId) => Sent.Add($"user {userId}");

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Sent.Add(string.Join(' ', [name, .. values.Select(entry => $"{entry.Key}='{entry.Value}'")]));

    public string GetAppsFlyerId() => "";
}
