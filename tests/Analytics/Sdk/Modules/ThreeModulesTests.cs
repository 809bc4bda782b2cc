/*
 * Puts the Signalcart, AppsFlyer and Firebase modules behind the static hub and makes one screen
 * view, one event and one user ID call on it. The Signalcart side is read from its storage, the
 * other two from what their scripted SDKs wrote down. The SDK must be started and all three
 * modules initialized before the hub is called.
 */
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;
using Plumfeld.Analytics.Sdk.Modules.FirebaseModule;
using Plumfeld.Analytics.Sdk.Modules.SignalcartModule;
using Plumfeld.Analytics.Sdk.Signalcart;
using Plumfeld.Playtesting;
using Hub = Plumfeld.Analytics.Sdk.Analytics;
using Reply = Plumfeld.Tests.Analytics.Sdk.LoopbackServer.Reply;

namespace Plumfeld.Tests.Analytics.Sdk.Modules;

public sealed class ThreeModulesTests
{
    [Fact]
    public void Each_module_names_the_hubs_calls_in_its_own_service_and_keeps_the_values_it_can()
    {
        using var folder = new TempFolder();
        // Answers every request with an error, and the test then reads the events from the queue
        // rather than from the server.
        using var collector = new LoopbackServer(_ => new Reply(500, ""));
        using var run = new SdkRun(folder.Path, SdkRun.Trusting(collector.Root, collector.Address));
        run.Test.Finish(Vendral.Initialize(SdkRun.Key, isStrict: false));
        var (attributionSdk, analyticsSdk) = (new ScriptedAttributionSdk(), new ScriptedAnalyticsSdk());
        new SignalcartAnalyticsModule().Initialize();
        // A null set admits every action of poem. The screen view passes although the map does not
        // name it.
        var poemsOnly = new Dictionary<string, IReadOnlySet<string>?> { ["poem"] = null };
        new AppsFlyerAnalyticsModule(attributionSdk).Initialize("app", "key", poemsOnly, 30, false);
        new FirebaseAnalyticsModule(analyticsSdk).Initialize();
        var parameters = new OrderedDictionary<string, object> { ["page"] = 4 };

        Hub.TrackScreenView("lobby");
        Hub.TrackEvent("poem", "started", parameters);
        Hub.SetUserId("u1");

        var queued = SignalcartStorage.Events.Values.ToList();
        Assert.Equal(["navigation", "poem_started"], queued.Select(item => item.Name));
        Assert.Equal("lobby", queued[0].Params["screenName"]);
        // The queue holds the caller's own dictionary, so the next check makes sure that page is
        // still the number 4 after the other modules turned it into '4' and an Int64.
        Assert.Same(parameters, queued[1].Params);
        Assert.Equal(4, parameters["page"]);
        Assert.Contains(SignalcartStorage.UserProps.Values, item => item is { Name: "user_id", Value: "u1" });
        // The session number and retention day are not among the caller's parameters. Both arrive
        // as texts, even at Firebase, where page stays a number.
        Assert.Equal(
            ["navigate screenName='lobby'", "poem_started page='4' session_number='0' retention_day='0'", "user u1"],
            attributionSdk.Sent);
        Assert.Equal(
            [
                "screen_view screen_name='lobby'", "poem_started page=4:Int64 session_number='0' retention_day='0'",
                "user u1",
            ],
            analyticsSdk.Sent);
    }
}
