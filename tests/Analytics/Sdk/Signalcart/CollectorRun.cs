using System.Text.Json.Nodes;
using Plumfeld.Analytics;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Modules;
using Client = Plumfeld.Analytics.Sdk.Signalcart.Signalcart;
using Hub = Plumfeld.Analytics.Sdk.Analytics;
using Reply = Plumfeld.Tests.Analytics.Sdk.LoopbackServer.Reply;

namespace Plumfeld.Tests.Analytics.Sdk.Signalcart;

/// <summary>A started SDK whose hub hands everything to the event client, and a collector on loopback.</summary>
internal sealed class CollectorRun : IDisposable
{
    public const string Events = "/collector/event";
    public const string Properties = "/collector/user-property";

    public CollectorRun(string dataFolder, LoopbackServer? collector, Action<TestStage>? before = null)
    {
        Server = collector;
        Run = new SdkRun(dataFolder, collector is null
            ? new ServiceSettings { MakerKey = SdkRun.Key }
            : SdkRun.Trusting(collector.Root, collector.Below("v1")), before);
        Test.Finish(Vendral.Initialize(SdkRun.Key, isStrict: false));
        Client.Initialize();
        Hub.RegisterAnalyticsModule(new Forwarder());
    }

    public SdkRun Run { get; }

    public TestStage Test => Run.Test;

    public LoopbackServer? Server { get; }

    /// <summary>The engine's time of each request, as the collector heard it.</summary>
    public static Func<LoopbackServer.Request, Reply> Timed(List<(string Path, double At)> heard, TestStage test,
        Func<LoopbackServer.Request, Reply> reply) => request =>
    {
        lock (heard)
        {
            heard.Add((request.Path, test.Stage.Time.Now));
        }

        return reply(request);
    };

    /// <summary>The events that reached the collector, in the order it took them.</summary>
    public List<string> EventsHeard() =>
    [
        .. Server!.To("/v1" + Events).SelectMany(request =>
            JsonNode.Parse(request.Text)!["events"]!.AsArray().Select(item => (string)item!["event_name"]!)),
    ];

    public void Dispose() => Run.Dispose();

    // What the hub's event-collection module does with each call.
    private sealed class Forwarder : IEventsTracker, IUserPropsTracker
    {
        public void SetUserProperty(string name, object value) => Client.SetUserProperty(name, value);

        public void TrackEvent(
            string category,
            string action,
            IReadOnlyDictionary<string, object> parameters,
            IReadOnlyDictionary<string, object>? options) => Client.TrackEvent($"{category}_{action}", parameters);
    }
}
