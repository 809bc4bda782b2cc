/*
 * Drives the Signalcart client against a loopback HTTP server and checks what it uploads, when it
 * does so and what stays in its queues. A test opens the server, then a run on the temporary
 * folder, calls the client, moves time on with Wait and reads the requests the server heard. The
 * folder plays the part of an install: a second run opened on it after the first has closed is a
 * quit and restart. Client, queues and preferences are reached through static members, so their
 * contents are those of the run now open.
 */
using System.Text.Json.Nodes;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Signalcart;
using Plumfeld.Core.Storage;
using Plumfeld.Playtesting;
using Client = Plumfeld.Analytics.Sdk.Signalcart.Signalcart;
using Hub = Plumfeld.Analytics.Sdk.Analytics;
using Reply = Plumfeld.Tests.Analytics.Sdk.LoopbackServer.Reply;

namespace Plumfeld.Tests.Analytics.Sdk.Signalcart;

public sealed class SignalcartTests : IDisposable
{
    /// <summary>
    /// Store keys of the two queues, spelled out here so that a renamed key fails these tests. The
    /// event queue is a JSON object from timestamp text to an entry with Name, Params and
    /// Timestamp.
    /// </summary>
    private const string EventQueue = "@VENDRAL_SDK/SIGNALCART/ED";
    private const string PropertyQueue = "@VENDRAL_SDK/SIGNALCART/UP";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so runs within one case share
    /// this folder while other cases start from an empty one.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Two passes fall within the wait, at 0 s and 4 s. The one at 0 s uploads properties alone, so
    /// the three events arrive together in a single request of the second pass.
    /// </summary>
    [Fact]
    public void The_first_run_arrives_in_order_with_its_header_and_bodies()
    {
        using var server = new LoopbackServer();
        using var run = new CollectorRun(_folder.Path, server);

        Hub.Initialize();
        Hub.TrackEvent("tutorial_step", "started", new() { ["tutorial_id"] = "main", ["step_id"] = 0 });
        Hub.SetUserProperty("age", 4);
        // Long enough for the pass due at 4 s, short of one at 8 s.
        run.Test.Wait(4.5f);

        var events = Assert.Single(server.To("/v1" + CollectorRun.Events));
        Assert.Equal("Bearer " + SdkRun.Key, events.Headers["Authorization"]);
        Assert.Equal("application/json", events.Headers["Content-Type"]);
        var body = JsonNode.Parse(events.Text)!.AsObject();
        Assert.Equal(
            ["platform", "idfa", "idfv", "idfm", "appsflyer_uid", "app_version", "os_version", "events"],
            body.Select(member => member.Key));
        Assert.Equal((string?)Vendral.DeviceProps.GetIDFM(), (string?)body["idfm"]);
        Assert.Equal(["session_first", "session_started", "tutorial_step_started"], run.EventsHeard());
        // Index 2 follows the two session events. The comparison is on raw JSON, so it pins member
        // order and types too: the caller's step_id stays a number, while the added session_number
        // and retention_day are texts.
        var step = body["events"]![2]!.AsObject();
        Assert.Equal(
            """{"tutorial_id":"main","step_id":0,"session_number":"1","retention_day":"0"}""",
            step["event_params"]!.ToJsonString());
        // The time is that of the TrackEvent call, not of the upload some four seconds later; it
        // equals the __last_session__ checked below because the clock had not yet been moved.
        Assert.Equal(1773144000000, (long)step["event_time_ms"]!);

        // The first pass went as the client started, with the start of this run alone.
        var passes = server.To("/v1" + CollectorRun.Properties);
        Assert.Equal(2, passes.Count);
        Assert.StartsWith("""{"platform":""", passes[0].Text);
        Assert.Contains("\"user_properties\":{\"__last_session__\":1773144000000,\"__app_version__\":\"0.1.0\",", passes[0].Text);
        var properties = JsonNode.Parse(passes[1].Text)!;
        // Order matters here: session properties come first, then the caller's age, then the
        // values describing app and device.
        Assert.Equal(
            [
                "session_number", "cohort_day", "cohort_week", "cohort_month", "cohort_year",
                "cohort_date", "retention_day", "age", "__app_version__", "__device_type__", "__device_vendor__", "__device_country__",
                "__device_locale__", "__os_version__", "__geo_city__", "__geo_country__",
            ],
            properties["user_properties"]!.AsObject().Select(member => member.Key));
        Assert.Equal(4, (int)properties["user_properties"]!["age"]!);
        run.Test.Wait(1);
        // After a success the queues are stored as empty objects; without a collector their keys
        // do not exist at all.
        Assert.Equal(("{}", "{}"), (PlayerPrefsWrapper.GetString(EventQueue), PlayerPrefsWrapper.GetString(PropertyQueue)));
    }

    /// <summary>
    /// Queue entries are keyed by their timestamp text, so two in the same millisecond would
    /// collide. With a timestamp of 1773144000000 the keys become "1773144000000", "01773144000000"
    /// and "001773144000000", and insertion order is kept. The collector gives no answer, so
    /// nothing leaves the queue before it is inspected.
    /// </summary>
    [Fact]
    public void Items_of_one_millisecond_get_zeros_in_front_of_their_key()
    {
        using var run = new CollectorRun(_folder.Path, collector: new LoopbackServer(_ => Reply.Never));

        Client.TrackEvent("a", new Dictionary<string, object>());
        Client.TrackEvent("b", new Dictionary<string, object>());
        Client.TrackEvent("c", new Dictionary<string, object>());

        // No Wait comes between the calls and this line, so the clock still shows the millisecond
        // the events were given.
        var key = Client.GetTimestamp().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Looks at the last three keys alone, so the check does not depend on what else is queued
        // before them.
        Assert.Equal([key, "0" + key, "00" + key], SignalcartStorage.Events.Keys.Skip(SignalcartStorage.Events.Count - 3));
        Assert.Equal(3, Vendral.UserProps.EventCounters.Values.Sum());
        // The server was created inline, without a using of its own, and is closed here through
        // the run.
        run.Server!.Dispose();
    }

    /// <summary>
    /// Passes fall at 0, 8, 20, 36, 56, 80, 104 and 108 s. The first six fail: a failure lengthens
    /// the basic four seconds by four, so the waits are 8, 12, 16, 20 and 24, and the sixth, which
    /// would be 28, is held at 24. The seventh pass succeeds and the wait drops to 4.
    /// </summary>
    [Fact]
    public void Failed_passes_wait_four_seconds_longer_each_up_to_24_and_one_success_brings_back_four()
    {
        List<(string Path, double At)> heard = [];
        var failures = 6;
        using var server = new LoopbackServer();
        using var run = new CollectorRun(_folder.Path, server);
        server.Handler = CollectorRun.Timed(heard, run.Test, _ => failures-- > 0 ? new Reply(500, "") : Reply.Json(""));

        // The waits add up to 104 s; the extra second takes the run past the reply to the
        // successful pass.
        run.Test.Wait(8 + 12 + 16 + 20 + 24 + 24 + 1);
        // The success emptied the property queue, so this event gives the pass at 108 s something
        // to upload, and that pass makes one request.
        Client.TrackEvent("poem_started", new Dictionary<string, object>());
        run.Test.Wait(4);

        var passes = heard.Select(request => request.At).ToList();
        Assert.Equal(8, passes.Count);
        var waits = passes.Zip(passes.Skip(1), (before, after) => after - before).ToList();
        // A pass may come up to 0.1 s late but not early.
        Assert.All(waits.Zip([8.0, 12, 16, 20, 24, 24, 4]), pair => Assert.InRange(pair.First, pair.Second, pair.Second + 0.1));
        Assert.Empty(SignalcartStorage.UserProps);
    }

    /// <summary>
    /// A pass uploads events and properties in separate requests, and each queue is emptied
    /// according to its own reply. One refusal is still enough to count the pass as failed and
    /// lengthen the wait.
    /// </summary>
    [Fact]
    public void Accepted_events_leave_the_queue_while_refused_properties_stay_for_a_pass_8_seconds_later()
    {
        List<(string Path, double At)> heard = [];
        using var server = new LoopbackServer();
        using var run = new CollectorRun(_folder.Path, server);
        server.Handler = CollectorRun.Timed(heard, run.Test, request =>
            request.Path.EndsWith(CollectorRun.Properties, StringComparison.Ordinal) ? new Reply(503, "") : Reply.Json(""));
        // Lets the first pass go out and be refused before the event is queued, so the event
        // travels with the second pass at 8 s.
        run.Test.Wait(0.1f);
        Client.TrackEvent("lobby_opened", new Dictionary<string, object>());

        // Ends at 8.6 s: past the second pass, well short of the third, which two failures put off
        // to 20 s.
        run.Test.Wait(8.5f);

        // Both passes count, although the second had its events accepted.
        Assert.Equal(2, Client.CollectingErrorsCounter);
        Assert.Empty(SignalcartStorage.Events);
        Assert.Single(SignalcartStorage.UserProps);
        var properties = heard.Where(request => request.Path.EndsWith(CollectorRun.Properties, StringComparison.Ordinal)).ToList();
        Assert.Equal(2, properties.Count);
        Assert.InRange(properties[1].At - properties[0].At, 8, 8.1);
    }

    /// <summary>
    /// Entries may leave the queue only on a usable reply. Status 200 is not enough: in "not an
    /// object" the body is valid JSON, but a string, and the events must still be kept.
    /// </summary>
    [Theory]
    [InlineData("down")]
    [InlineData("500")]
    [InlineData("garbage")]
    [InlineData("not an object")]
    [InlineData("slow")]
    public void No_event_is_lost_to_a_collector_that_fails_nor_to_a_quit_and_restart(string trouble)
    {
        using var root = new TestRoot();
        // "slow" and "down" both take the default arm. For "slow" the reply needs 0.3 s while the
        // first run lasts 0.2 s, so the quit comes with the request still open; for "down" the
        // server is closed before it can answer.
        using var server = new LoopbackServer(
            _ => trouble switch
            {
                "500" => new Reply(500, "{}"),
                "garbage" => Reply.Nonsense,
                "not an object" => Reply.Json("\"thanks\""),
                _ => Reply.Json("{}") with { Delay = TimeSpan.FromSeconds(0.3) },
            },
            root);
        if (trouble == "down")
        {
            server.Dispose();
        }

        // Closing this run is the quit. The second event is tracked 0.1 s after the first, so the
        // queue grows while a pass may be under way or has just failed.
        using (var first = new CollectorRun(_folder.Path, server))
        {
            Client.TrackEvent("poem_started", new Dictionary<string, object> { ["poem"] = "Moon" });
            first.Test.Wait(0.1f);
            Client.TrackEvent("poem_finished", new Dictionary<string, object> { ["pages"] = 12 });
            first.Test.Wait(0.1f);
        }

        using var mended = new LoopbackServer(signedBy: root);
        using var again = new CollectorRun(_folder.Path, mended);
        again.Test.Wait(0.5f);

        // Both events arrive once and in their first order, although they were queued at different
        // moments of the earlier run.
        Assert.Equal(["poem_started", "poem_finished"], again.EventsHeard());
        Assert.Empty(SignalcartStorage.Events);
        // Whatever the first run left in the property queue, the restart makes one upload of it.
        var sent = JsonNode.Parse(Assert.Single(mended.To("/v1" + CollectorRun.Properties)).Text)!["user_properties"]!;
        // The clock has moved on by the 0.5 s waited since the start, hence the tolerance of 1000
        // ms.
        Assert.Equal(Client.GetTimestamp(), (long)sent["__last_session__"]!, tolerance: 1000);
    }

    /// <summary>
    /// The device value replaces the caller's "toaster" but the key keeps the place the caller gave
    /// it, ahead of "name"; in an ordinary upload __device_type__ comes after __app_version__. Of
    /// two values set for "name" the later one is sent.
    /// </summary>
    [Fact]
    public void A_property_under_a_reserved_name_gives_way_to_the_device_value_and_the_upload_goes_through()
    {
        using var server = new LoopbackServer();
        using var run = new CollectorRun(_folder.Path, server);

        Client.SetUserProperty("__device_type__", "toaster");
        Client.SetUserProperty("name", "Mia");
        Client.SetUserProperty("name", "Mila");
        run.Test.Wait(4.5f);

        // Index 1 is the pass at 4 s; the one at index 0 left at start-up, before these properties
        // were set.
        var sent = JsonNode.Parse(server.To("/v1" + CollectorRun.Properties)[1].Text)!["user_properties"]!.AsObject();
        Assert.Equal(Vendral.DeviceProps.GetDeviceType(), (string?)sent["__device_type__"]);
        Assert.Equal("Mila", (string?)sent["name"]);
        Assert.Equal(["__device_type__", "name", "__app_version__"], sent.Select(member => member.Key).Take(3));
        Assert.Empty(SignalcartStorage.UserProps);
    }

    /// <summary>
    /// Counters and user properties live in Vendral.UserProps, where conditions read them, so they
    /// must be kept even when there is nowhere to upload to.
    /// </summary>
    [Fact]
    public void Without_a_collector_nothing_is_queued_and_the_counters_are_still_kept()
    {
        using var run = new CollectorRun(_folder.Path, collector: null);

        Client.TrackEvent("poem_started", new Dictionary<string, object>());
        Client.SetUserProperty("age", 4);
        run.Test.Wait(1);

        Assert.False(PlayerPrefsWrapper.Exists(EventQueue));
        Assert.False(PlayerPrefsWrapper.Exists(PropertyQueue));
        Assert.Equal("""{"poem_started":1}""", PlayerPrefsWrapper.GetString("@VENDRAL_SDK/EVENT_COUNTERS"));
        Assert.Equal(4, Vendral.UserProps.UserProperties["age"]);
    }

    /// <summary>
    /// A plain SdkRun leaves the SDK unstarted, which CollectorRun does not. The refusal logs one
    /// error; the event dropped after it logs none and raises no counter.
    /// </summary>
    [Fact]
    public void Before_the_sdk_has_started_the_client_refuses_to_start_and_drops_calls()
    {
        using var server = new LoopbackServer();
        using var run = new SdkRun(_folder.Path, SdkRun.Trusting(server.Root, server.Address));

        Client.Initialize();
        Client.TrackEvent("poem_started", new Dictionary<string, object>());
        // Longer than the four seconds between passes, so a client that had started after all
        // would have been heard.
        run.Test.Wait(5);

        Assert.Equal(["Signalcart require VendralSdk initialization"], run.Test.Errors);
        Assert.Empty(server.Requests);
        Assert.Empty(Vendral.UserProps.EventCounters);
    }

    /// <summary>
    /// The first pass at 0 s carries "a" and "b" and is answered at 0.3 s. Removing them must not
    /// take "c", queued in between, and "d", queued at 0.5 s, must join "c" in the store.
    /// </summary>
    [Fact]
    public void A_queue_stored_by_an_older_start_goes_out_and_leaves_the_store_to_the_events_that_follow()
    {
        // This run serves to open the store, so that a queue can be written before the client
        // starts.
        using (var run = new SdkRun(_folder.Path))
        {
            PlayerPrefsWrapper.SetString(
                EventQueue,
                """{"7":{"Name":"a","Params":{"n":1},"Timestamp":7},"8":{"Name":"b","Params":{},"Timestamp":8}}""");
        }

        // The first pass takes the stored queue; what comes while it goes waits for the next.
        using var server = new LoopbackServer(_ => Reply.Json("{}") with { Delay = TimeSpan.FromSeconds(0.3) });
        using var again = new CollectorRun(_folder.Path, server);
        Client.TrackEvent("c", new Dictionary<string, object> { ["n"] = 3 });
        again.Test.Wait(0.5f);
        // From here on no reply can empty the queue, so "c" and "d" are sure to be there for the
        // check.
        server.Handler = _ => Reply.Never;
        Client.TrackEvent("d", new Dictionary<string, object>());
        again.Test.Wait(1);

        Assert.Equal(["a", "b"], again.EventsHeard());
        var stored = JsonNode.Parse(PlayerPrefsWrapper.GetString(EventQueue))!.AsObject();
        // The stored copy must match the queue in memory, key for key and in the same order.
        Assert.Equal(SignalcartStorage.Events.Keys, stored.Select(member => member.Key));
        Assert.Equal(
            [("c", """{"n":3}"""), ("d", "{}")],
            stored.Select(member => ((string?)member.Value!["Name"], member.Value["Params"]!.ToJsonString())));
    }

    [Fact]
    public void A_stored_queue_that_does_not_read_is_set_aside_and_the_client_starts_afresh()
    {
        using (var run = new SdkRun(_folder.Path))
        {
            // Valid JSON, but the entry lacks Params and Timestamp. That makes the whole queue
            // unreadable: "a" is not sent, and the new event "b" goes out as usual.
            PlayerPrefsWrapper.SetString(EventQueue, """{"1":{"Name":"a"}}""");
        }

        using var server = new LoopbackServer();
        using var again = new CollectorRun(_folder.Path, server);
        Client.TrackEvent("b", new Dictionary<string, object>());
        again.Test.Wait(4.5f);

        Assert.Equal(["b"], again.EventsHeard());
        Assert.Contains(again.Test.Log, entry => entry.Message.Contains("SIGNALCART/ED cannot be read"));
    }
}
