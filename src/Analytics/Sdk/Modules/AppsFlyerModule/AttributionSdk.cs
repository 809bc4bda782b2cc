using Microsoft.Extensions.Logging;
using Plumfeld.Engine;

namespace Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;

/// <summary>The attribution SDK of a desktop app: it sends nothing anywhere, and writes what it gets to the debug
/// log.</summary>
/// <remarks>
/// A desktop install comes from no campaign, so it is organic, and that is known at once. Nor does it get an id of
/// its own, since nothing would ever be sent under it.
/// </remarks>
public sealed class AttributionSdk : IAttributionSdk
{
    private const string Organic = """{"af_status":"Organic"}""";

    private IAttributionListener? _listener;

    public void InitSdk(string devKey, string appId, IAttributionListener listener)
    {
        _listener = listener;
        Write($"set up for the app {appId}");
    }

    public void AnonymizeUser(bool shouldAnonymize) => Write($"anonymous user {shouldAnonymize}");

    public void StartSdk()
    {
        Write("started");
        _listener?.onConversionDataSuccess(Organic);
    }

    public void SetCustomerUserId(string userId) => Write($"customer user id {userId}");

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Write($"event {name} {string.Join(", ", values.Select(entry => $"{entry.Key} = {entry.Value}"))}".TrimEnd());

    public string GetAppsFlyerId() => "";

    private static void Write(string message) =>
        Stage.Current.Journal.Write(LogLevel.Debug, $"Attribution SDK: {message}");
}
