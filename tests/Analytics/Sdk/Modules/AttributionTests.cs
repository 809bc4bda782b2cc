/*
 * Runs the AppsFlyer module against a scripted SDK that answers only when a test calls its
 * listener, and checks which attribution properties and events come out. Most tests get a run, an
 * SDK and a module from Start, begin FillAttribution, let the stage finish the task and then
 * compare the run's Heard list. Events sent onward are read from the SDK's Sent list instead. Runs
 * of one test share its temporary folder, which is how an answer from one run can serve a later
 * one.
 */
using Microsoft.Extensions.Logging;
using Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;
using Plumfeld.Core.Storage;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Analytics.Sdk.Modules;

public sealed class AttributionTests : IDisposable
{
    private const float Timeout = 8;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row holds an answer, the seconds before it arrives and the properties expected from it.
    /// The empty answer is never delivered, so its fill runs into the time-out. A null campaign_id
    /// yields no property, and neither does the unlisted clicks.
    /// </summary>
    public static TheoryData<string, float, string[]> Answers => new()
    {
        { "", Timeout, ["af_status='NotFetchedByTimeout'"] },
        { """{"af_status":"Organic"}""", 2, ["af_status='Organic'"] },
        {
            """{"media_source":"shelf","campaign":"spring","campaign_id":null,"clicks":3}""", 0,
            ["af_media_source='shelf'", "af_campaign='spring'"]
        },
        {
            """{"campaign_id":7,"af_status":"Non-organic"}""", 5,
            ["af_status='Non-organic'", "af_campaign_id=7"]
        },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_fill_waits_for_the_answer_at_most_its_time_and_sets_the_properties_the_answer_holds(
        string answer, float after, string[] properties)
    {
        var (run, sdk, module) = Start();
        using var _ = run;

        // The fill must already be pending when the answer arrives, so its task is kept here and
        // finished only after the wait.
        var fill = module.FillAttribution(Timeout);
        run.Test.Wait(after);
        if (answer.Length > 0)
        {
            sdk.Listener.onConversionDataSuccess(answer);
        }

        // Counts back to the moment before the wait. For an answer after 2 seconds, a fill that
        // ends 0.1 seconds later measures 2.1, inside the allowed 2 to 2.2.
        var start = run.Test.Stage.Time.Now - after;
        run.Test.Finish(fill);

        Assert.Equal(properties, run.Heard);
        Assert.InRange(run.Test.Stage.Time.Now - start, after, after + 0.2);
    }

    [Fact]
    public void A_failed_lookup_falls_back_on_the_last_answer_of_an_earlier_run_and_else_on_none()
    {
        // Each call is a complete run of its own on the shared folder. The failure is reported
        // before the fill is asked for, so the fill has to settle without a fresh answer.
        List<string> Fail()
        {
            var (run, sdk, module) = Start();
            using var _ = run;
            sdk.Listener.onConversionDataFail("offline");
            run.Test.Finish(module.FillAttribution(Timeout));
            Assert.Contains(
                run.Test.Log, entry => entry is { Level: LogLevel.Warning, Message: "Attribution not fetched: offline" });
            return run.Heard;
        }

        // Has to come before the successful run below, while the folder holds no earlier answer to
        // fall back on.
        Assert.Equal(["af_status='NotFetchedByTimeout'"], Fail());

        var (run, sdk, module) = Start();
        // The block ends this run before Fail opens another on the same folder.
        using (run)
        {
            // This answer comes through the app-open callback rather than the conversion one, and
            // the failing run afterwards still finds it.
            sdk.Listener.onAppOpenAttribution("""{"af_status":"Non-organic","media_source":"shelf"}""");
            run.Test.Finish(module.FillAttribution(Timeout));
        }

        Assert.Equal(["af_status='Non-organic'", "af_media_source='shelf'"], Fail());
    }

    [Fact]
    public void A_custom_campaign_is_applied_whole_without_waiting()
    {
        var (run, _, module) = Start();
        using var _ = run;
        // Only the media source is given. The other three properties are still reported, as empty
        // texts, so nothing of another campaign can remain beside it.
        module.SetCustomAppsFlyerCampaign(new AppsFlyerCampaignData { UseCustom = true, MediaSource = "fair" });
        var start = run.Test.Stage.Time.Now;

        run.Test.Finish(module.FillAttribution(Timeout));

        Assert.Equal(
            ["af_status=''", "af_media_source='fair'", "af_campaign=''", "af_campaign_id=''"],
            run.Heard);
        // Exact equality means that the fill may not let any engine time pass.
        Assert.Equal(start, run.Test.Stage.Time.Now);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", false)]
    [InlineData("poem", true)]
    [InlineData("poem:completed", false)]
    [InlineData("poem:started,completed", true)]
    public void Only_the_permitted_events_reach_the_sdk_with_their_values_as_texts(string? permitted, bool passes)
    {
        // Turns the row into the module's filter: "poem:started,completed" maps poem to those two
        // actions, and "poem" alone maps it to null, which admits all its actions. Dropping empty
        // entries makes "" an empty map that admits no event, while a null row passes no map and
        // admits them all.
        var categories = permitted?.Split(';', StringSplitOptions.RemoveEmptyEntries).ToDictionary(
            rule => rule.Split(':')[0],
            rule => rule.Contains(':') ? (IReadOnlySet<string>?)rule.Split(':')[1].Split(',').ToHashSet() : null);
        var (run, sdk, module) = Start(categories);
        using var _ = run;

        module.TrackEvent("poem", "started", new Dictionary<string, object> { ["page"] = 4, ["name"] = "fox" }, null);
        module.TrackScreenView("lobby");
        module.SetUserId("u1");

        // Expected in every row, since the filter holds back events but neither screen views nor
        // the user ID.
        string[] screenAndUser = ["navigate screenName='lobby'", "user u1"];
        Assert.Equal(passes ? ["poem_started page='4' name='fox'", .. screenAndUser] : screenAndUser, sdk.Sent);
    }

    [Fact]
    public void The_sdk_of_the_desktop_answers_organic_at_once_and_never_logs_the_key()
    {
        using var run = new AnalyticsRun(_folder.Path);
        var module = new AppsFlyerAnalyticsModule(new AttributionSdk());
        module.Initialize("app.test", "SecretKey123", null, 30, false);

        run.Test.Finish(module.FillAttribution(Timeout));

        Assert.Equal(["af_status='Organic'"], run.Heard);
        Assert.Equal("""{"af_status":"Organic"}""", PlayerPrefsWrapper.GetString("AF_ATTRIBUTION_CACHE"));
        // Finding the app's name at debug level shows that the start was logged, which gives the
        // key's absence below its meaning.
        Assert.Contains(run.Test.Log, entry => entry.Level == LogLevel.Debug && entry.Message.Contains("app.test"));
        Assert.DoesNotContain(run.Test.Log, entry => entry.Message.Contains("SecretKey123"));
    }

    /// <summary>
    /// The module is initialized before it is returned, because that call gives the scripted SDK
    /// its listener. The caller owns the run and must dispose it.
    /// </summary>
    private (AnalyticsRun Run, ScriptedAttributionSdk Sdk, AppsFlyerAnalyticsModule Module) Start(
        IReadOnlyDictionary<string, IReadOnlySet<string>?>? permitted = null)
    {
        var run = new AnalyticsRun(_folder.Path);
        var sdk = new ScriptedAttributionSdk();
        var module = new AppsFlyerAnalyticsModule(sdk);
        module.Initialize("app.test", "key", permitted, 30, false);
        return (run, sdk, module);
    }
}
