using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics;
using Plumfeld.Analytics.Sdk.Core;
using Plumfeld.Analytics.Sdk.Signalcart;
using Plumfeld.Core.Progress;
using Client = Plumfeld.Analytics.Sdk.Signalcart.Signalcart;

namespace Plumfeld.Playtesting.Commands;

// The pet room while 10,000 events wait for a collector that takes the connection and never answers.
public static partial class Bench
{
    private const int QueuedEvents = 10_000;
    private const int EventFrames = 5 * 60;

    /// <summary>The pet room as the plain bench plays it, and then with the queue beside it.</summary>
    public static void Queue(BenchSheet output)
    {
        Scene(output, "room", () => Playtest.InPetRoom(save => save.ActivePoops = 10), (app, frame) =>
        {
            if (frame % 60 == 0)
            {
                app.Get<ProgressManager>().AddHappyBarProgress(20);
            }
        });
        RoomWithQueue(output);
    }

    private static void RoomWithQueue(BenchSheet output)
    {
        if (!output.WantsSome("room-queue"))
        {
            return;
        }

        using var collector = new TcpListener(IPAddress.Loopback, 0);
        collector.Start();
        List<TcpClient> held = [];
        _ = Task.Run(async () =>
        {
            while (true)
            {
                held.Add(await collector.AcceptTcpClientAsync());
            }
        });
        var services = new ServiceSettings
        {
            Collector = new Uri($"http://127.0.0.1:{((IPEndPoint)collector.LocalEndpoint).Port}/"),
            MakerKey = "Kd4Fq9Lz2Wp7Tx3Hn8Vb5Rc1Ms6Yg0Je",
        };
        var app = Playtest.InPetRoom(
            save => save.ActivePoops = 10,
            new PlaytestOptions { Rebind = bindings => bindings.AddSingleton(services) });
        // As on a desktop, the frames go on while the uploads wait.
        app.Host.WaitsForWorkers = false;
        app.Stage.Run(() => Vendral.Initialize(services.MakerKey, isStrict: false));
        app.Step();
        Client.Initialize();
        for (var i = 0; i < QueuedEvents; i++)
        {
            Client.TrackEvent("care_item_bought", new Dictionary<string, object>
            {
                ["section_type"] = "Eat",
                ["session_number"] = "3",
                ["retention_day"] = "1",
            });
            app.Host.Clock.UtcNow += TimeSpan.FromMilliseconds(i % 3);
        }

        var left = 0;
        Scene(output, "room-queue-10000", () => app, (_, frame) =>
        {
            left = SignalcartStorage.Events.Count;
            if (frame % 60 == 0)
            {
                app.Get<ProgressManager>().AddHappyBarProgress(20);
            }

            // Three times as often as the room reports what the child is doing, and each event rewrites the queue.
            if (frame % EventFrames == 0)
            {
                Client.TrackEvent("game_state", new Dictionary<string, object> { ["state"] = "care" });
            }
        });
        output.WriteLine($"{{\"scene\":\"room-queue-10000\",\"queued_at_end\":{left}}}");
        collector.Stop();
        held.ForEach(client => client.Dispose());
    }
}
