/*
 * Tests the static hub directly: how it stamps events and how it hands calls on to its modules.
 * One test listens through an AnalyticsRun, the other registers modules of its own on a bare
 * stage.
 */
using Plumfeld.Analytics.Sdk.Modules;
using Hub = Plumfeld.Analytics.Sdk.Analytics;

namespace Plumfeld.Tests.Analytics;

public sealed class HubTests
{
    [Fact]
    public void The_stamps_replace_the_senders_own_entries()
    {
        using var run = new AnalyticsRun();

        // The sender's 9 becomes '0' in its own place, while the missing session_number is added
        // at the end.
        Hub.TrackEvent("a", "b", new() { ["retention_day"] = 9, ["pages"] = 3 });

        Assert.Equal(["a/b retention_day='0' pages=3 session_number='0'"], run.Heard);
    }

    [Fact]
    public void Modules_hear_their_kinds_of_call_in_order_even_after_one_has_failed()
    {
        using var test = new TestStage();
        List<string> heard = [];
        var twice = new Module(call => heard.Add($"twice {call}"));
        // Registered first, so that its failure comes before the modules that must still be
        // called.
        Hub.RegisterAnalyticsModule(new Module(_ => throw new InvalidOperationException("Broken.")));
        Hub.RegisterAnalyticsModule(twice);
        Hub.RegisterAnalyticsModule(new Module(call => heard.Add($"once {call}")));
        Hub.RegisterAnalyticsModule(twice);

        Hub.TrackEvent("poem", "started");
        // No module here tracks user properties, so this leaves nothing in the list.
        Hub.SetUserProperty("age", 4);
        Hub.TrackScreenView("lobby");

        Assert.Equal(["twice poem", "once poem", "twice poem", "twice lobby", "once lobby", "twice lobby"], heard);
        // One error for the event and one for the screen view: a module that fails is still called
        // the next time.
        Assert.Equal(["Broken.", "Broken."], test.Errors);
    }

    private sealed class Module(Action<string> hear) : IEventsTracker, IScreensTracker
    {
        public void TrackScreenView(string screenName) => hear(screenName);

        public void TrackEvent(
            string category,
            string action,
            IReadOnlyDictionary<string, object> parameters,
            IReadOnlyDictionary<string, object>? options) => hear(category);
    }
}
