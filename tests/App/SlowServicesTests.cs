using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics;
using Plumfeld.Data;
using Plumfeld.Playtesting;
using Plumfeld.Tests.Analytics.Sdk;

namespace Plumfeld.Tests.App;

public sealed class SlowServicesTests
{
    // Far more than the time-outs: only a start-up that waits for an answer without end runs into it.
    private static readonly TimeSpan Never = TimeSpan.FromSeconds(60);

    [Fact]
    public void Services_that_take_requests_and_never_answer_hold_the_first_scene_back_only_until_their_time_outs()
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
            // Long enough for a busy machine to finish the handshake, so that every request reaches the server.
            Timeout = TimeSpan.FromSeconds(2),
        };
        using var app = new Playtest(new PlaytestOptions { Rebind = bindings => bindings.AddSingleton(services) });
        // As on the desktop, frames go on while requests wait, rather than waiting for them.
        app.Host.WaitsForWorkers = false;
        // The parameters are the one service whose failure start-up reports as an error: the defaults hold for the run.
        app.Expect("timeout").Expect("Config cache is empty").Launch().Until("Continue");

        app.Tap("Continue");
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                app.Step();
                return app.Stage.Scenes.Loaded.Any(scene => scene.Name == SceneNames.SelectDog);
            },
            Never));

        Assert.NotEmpty(server.To("/json"));
        Assert.Contains(server.Requests, request => request.Path.StartsWith("/api/v1.0", StringComparison.Ordinal));
    }
}
