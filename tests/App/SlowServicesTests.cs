using System.Diagnostics;
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics;
using Plumfeld.Data;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics.Sdk;

namespace Plumfeld.Tests.App;

// Timed by the wall clock, as the services' time-outs are: it runs alone, so that other tests do not slow it.
[Collection(nameof(SlowServicesTests))]
[CollectionDefinition(nameof(SlowServicesTests), DisableParallelization = true)]
public sealed class SlowServicesTests
{
    private const int ServicesWaitedFor = 4;

    [Fact]
    public void Services_that_take_requests_and_never_answer_hold_the_first_scene_back_no_longer_than_their_time_outs()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Never);
        var services = new ServiceSettings
        {
            Collector = server.Address,
            Experiments = server.Below("api/v1.0"),
            Geolocation = server.Below("json"),
            Status = server.Below("status"),
            TrustedRoot = server.Root.Certificate,
            MakerKey = SdkRun.Key,
        };
        using var app = new Playtest(new PlaytestOptions { Rebind = bindings => bindings.AddSingleton(services) });
        // As on the desktop, frames go on while requests wait, rather than waiting for them.
        app.Host.WaitsForWorkers = false;
        // The parameters are the one service whose failure start-up reports as an error: the defaults hold for the run.
        app.Expect("timeout").Expect("Config cache is empty").Launch().Until("Continue");

        app.Tap("Continue");
        var waited = Stopwatch.StartNew();
        while (!app.Stage.Scenes.Loaded.Any(scene => scene.Name == SceneNames.SelectDog))
        {
            Assert.True(waited.Elapsed < ServicesWaitedFor * services.Timeout, "The first scene did not show in time.");
            app.Step();
        }

        Assert.NotEmpty(server.To("/json"));
        Assert.Contains(server.Requests, request => request.Path.StartsWith("/api/v1.0", StringComparison.Ordinal));
    }
}
