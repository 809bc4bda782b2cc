using Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;

namespace Plumfeld.Tests.Analytics.Sdk.Modules;

/// <summary>An attribution SDK that answers only when the test tells it to, and writes down what it is sent.</summary>
/// <param name="answer">Heard as soon as the SDK starts, if given.</param>
/// <param name="broken">Fails its start with this message, if given.</param>
internal sealed class ScriptedAttributionSdk(string? answer = null, string? broken = null) : IAttributionSdk
{
    public IAttributionListener Listener { get; private set; } = null!;

    public List<string> Sent { get; } = [];

    public void InitSdk(string devKey, string appId, IAttributionListener listener) =>
        Listener = broken is null ? listener : throw new InvalidOperationException(broken);

    public void AnonymizeUser(bool shouldAnonymize)
    {
    }

    public void StartSdk()
    {
        if (answer is not null)
        {
            Listener.onConversionDataSuccess(answer);
        }
    }

    public void SetCustomerUserId(string userId) => Sent.Add($"user {userId}");

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Sent.Add(string.Join(' ', [name, .. values.Select(entry => $"{entry.Key}='{entry.Value}'")]));

    public string GetAppsFlyerId() => "";
}
