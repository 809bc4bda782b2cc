/*
 * Sends an event, a screen view, a user property and a user ID through the Firebase module to a
 * scripted SDK that writes down each value by its kind.
 */
using Plumfeld.Analytics.Sdk.Modules.FirebaseModule;

namespace Plumfeld.Tests.Analytics.Sdk.Modules;

public sealed class FirebaseModuleTests
{
    [Fact]
    public void Parameters_reach_the_sdk_in_order_as_whole_numbers_doubles_or_texts()
    {
        var sdk = new ScriptedAnalyticsSdk();
        var module = new FirebaseAnalyticsModule(sdk);
        // Ordered, because the expected text fixes the sequence. The int 4 arrives as Int64, five
        // billion needs more than 32 bits, the float becomes a double and the bool becomes text.
        var parameters = new OrderedDictionary<string, object>
        {
            ["pages"] = 4,
            ["coins"] = 5_000_000_000L,
            ["share"] = 0.5f,
            ["speed"] = 1.25,
            ["name"] = "fox",
            ["done"] = true,
        };

        module.TrackEvent("poem", "started", parameters, null);
        module.TrackScreenView("lobby");
        module.SetUserProperty("cohort_day", 69);
        module.SetUserId("u1");

        Assert.Equal(
            [
                "poem_started pages=4:Int64 coins=5000000000:Int64 share=0.5 speed=1.25 name='fox' done='True'",
                "screen_view screen_name='lobby'",
                "cohort_day='69'",
                "user u1",
            ],
            sdk.Sent);
    }
}
