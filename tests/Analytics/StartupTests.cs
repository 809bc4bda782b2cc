/*
 * Checks that the analytics start-up keeps its order and gets to its end when a step fails or
 * stays silent. The first test drives OrvanelFirebase alone with a scripted dependency check. The
 * second runs the full bootstrap with scripted SDKs and a loopback server, and merges the server's
 * requests and the journal's messages into one timeline. That shared list is what proves the order
 * across the steps.
 */
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics;
using Plumfeld.Analytics.Sdk.Modules.AppsFlyerModule;
using Plumfeld.Analytics.Sdk.Modules.FirebaseModule;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics.Sdk;
using Plumfeld.Tests.Analytics.Sdk.Modules;
using Reply = Plumfeld.Tests.Analytics.Sdk.LoopbackServer.Reply;

namespace Plumfeld.Tests.Analytics;

public sealed class StartupTests : IDisposable
{
    private const string Broken = "Broken.";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A null status stands for a check that never completes, so its row expects the full
    /// LongestDependencyCheck to pass; the other two go on at once.
    /// </summary>
    public static TheoryData<DependencyStatus?, string, float> Checks => new()
    {
        { DependencyStatus.Available, "Firebase deps checked and fixed", 0 },
        { DependencyStatus.Missing, "Could not resolve all Firebase dependencies: Missing", 0 },
        { null, "Could not resolve all Firebase dependencies: NoAnswer", OrvanelFirebase.LongestDependencyCheck },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_analytics_sdk_is_set_up_whatever_its_check_says_and_however_long_it_keeps_silent(
        DependencyStatus? status, string line, float waited)
    {
        using var test = new TestStage();
        // Nobody completes this source, so its task stays pending for good.
        var check = status is { } answer ? Task.FromResult(answer) : new TaskCompletionSource<DependencyStatus>().Task;
        var sdk = new ScriptedAnalyticsSdk(check);

        test.Finish(new OrvanelFirebase(sdk).BootstrapFirebase());

        // The app is set up after the check in all three cases, also when the dependencies are
        // missing.
        Assert.Equal(["check", "app"], sdk.Sent);
        Assert.Equal(line, test.Log[^1].Message);
        // This is the stage's own time, not that of the machine; the extra 0.1 leaves room for the
        // last frames.
        Assert.InRange(test.Stage.Time.Now, waited, waited + 0.1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_four_steps_run_one_after_the_other_and_a_failing_step_does_not_keep_the_next_from_running(
        bool failing)
    {
        List<string> timeline = [];
        // The server's handler and the journal may call this from different threads, and a List
        // does not allow adding from two at once.
        void Note(string mark)
        {
            lock (timeline)
            {
                timeline.Add(mark);
            }
        }

        // Each path gets the same location answer, even the configuration request: the test needs
        // to see only that it was sent.
        using var server = new LoopbackServer(request =>
        {
            Note($"{request.Method} {request.Path}");
            return Reply.Json("""{"countryCode":"NL","city":"Utrecht"}""");
        });
        var analyticsSdk = new ScriptedAnalyticsSdk(failing ? Task.FromException<DependencyStatus>(new(Broken)) : null);
        var attributionSdk = new ScriptedAttributionSdk("""{"af_status":"Organic"}""", failing ? Broken : null);
        using var run = new AnalyticsRun(_folder.Path, bind: services => services
            .AddSingleton(new ServiceSettings
            {
                Geolocation = server.Below("json"),
                Experiments = server.Below("api/v1.0"),
                TrustedRoot = server.Root.Certificate,
                MakerKey = SdkRun.Key,
            })
            .AddSingleton<IMobileAnalyticsSdk>(analyticsSdk)
            .AddSingleton<IAttributionSdk>(attributionSdk));
        // Subscribed before Bootstrap, or the first messages would be missing from the timeline.
        run.Test.Stage.Journal.Written += entry => Note(entry.Message);

        run.Bootstrap();

        // In the failing run the first Broken comes from the dependency check and the second from
        // attribution, with the location request between them.
        string[] marks = failing
            ? [Broken, "GET /json", Broken, "GET /api/v1.0/config", "Orvanel Manager initialized"]
            :
            [
                "Firebase deps checked and fixed", "GET /json", "ATTRIBUTION: {\"af_status\":\"Organic\"}",
                "GET /api/v1.0/config", "Orvanel Manager initialized",
            ];
        // Filtering drops unrelated messages but keeps order and repeats, so a step that ran twice
        // or too early would fail here.
        Assert.Equal(marks, timeline.Where(mark => marks.Contains(mark)));
        Assert.Equal(failing ? [Broken, Broken] : [], run.Test.Errors.Where(error => error == Broken));
        // The session start is heard only in the run where both SDKs work.
        Assert.Equal(!failing, run.Heard.Contains("session/started session_number='1' retention_day='0'"));
    }
}
