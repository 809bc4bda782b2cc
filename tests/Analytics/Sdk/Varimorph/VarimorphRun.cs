using System.Text.Json;
using Plumfeld.Analytics;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Varimorph;
using Plumfeld.Analytics.Sdk.Varimorph.Utils;
using Reply = Plumfeld.Tests.Analytics.Sdk.LoopbackServer.Reply;
using VarimorphClient = Plumfeld.Analytics.Sdk.Varimorph.Varimorph;

namespace Plumfeld.Tests.Analytics.Sdk.Varimorph;

/// <summary>One start of an app with the SDK's core up and the experiments client initialised.</summary>
internal sealed class VarimorphRun : IDisposable
{
    public const string ConfigPath = "/api/v1.0/config";
    public const string ReportPath = "/api/v1.0/experiment-variant";

    /// <param name="server">The experiments service; without one the app has none set.</param>
    /// <param name="timeout">How long the configuration may take; by default long enough for a busy machine.</param>
    public VarimorphRun(
        string dataFolder, LoopbackServer? server = null, TimeSpan? later = null, TimeSpan? timeout = null)
    {
        Sdk = new SdkRun(dataFolder, server is null ? null : Serving(server, timeout));
        Test.Host.Clock.UtcNow += later ?? TimeSpan.Zero;
        Test.Finish(Vendral.Initialize(SdkRun.Key, isStrict: false));
        VarimorphClient.Initialize();
    }

    public SdkRun Sdk { get; }

    public TestStage Test => Sdk.Test;

    /// <param name="timeout">By default long enough for a busy machine, so that only a service that hangs runs out.</param>
    public static ServiceSettings Serving(LoopbackServer server, TimeSpan? timeout = null) => new()
    {
        Experiments = server.Below("api/v1.0"),
        TrustedRoot = server.Root.Certificate,
        MakerKey = SdkRun.Key,
        Timeout = timeout ?? TimeSpan.FromSeconds(30),
    };

    /// <summary>A service that answers the configuration with this one, and takes every report.</summary>
    public static LoopbackServer Service(string answer) => new(request =>
        request.Path == ConfigPath ? Reply.Json(answer) : Reply.Json(""));

    /// <summary>Puts a configuration in the cache, as if fetched just now, without a service.</summary>
    public void Cache(string answer)
    {
        VarimorphStorage.SaveFetchCache(JsonElement.Parse(answer));
        VarimorphStorage.SaveFetchTime(Test.Host.Clock.UtcNow);
    }

    public JsonElement Fetch() => Test.Finish(VarimorphClient.FetchConfig(3600));

    /// <summary>Fetches, and activates what it fetched.</summary>
    public VarimorphConfig Activate()
    {
        Fetch();
        return Test.Finish(VarimorphClient.Activate());
    }

    /// <summary>Fetches and activates, and reads the parameter's chosen value as text.</summary>
    public string Read(string key) => Activate().GetValue(key).StringValue;

    public void Dispose() => Sdk.Dispose();
}
