using System.Diagnostics;
using System.Text.Json.Nodes;
using Plumfeld.Data.Player;
using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

// The built app as a process in a real window: how soon it shows the pet room, what memory it holds and what share of a
// core it takes. A headless playtest of the same size plays beside it, to tell where its buttons are.
public static partial class Bench
{
    private const int Starts = 10;
    private const int FewSceneChanges = 20;
    private const int ManySceneChanges = 200;

    private static readonly SKSizeI RealWindow = new(1280, 800);
    private static readonly TimeSpan Settled = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan SceneTime = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan SceneChangeTime = TimeSpan.FromSeconds(1.2);
    private static readonly TimeSpan CpuTime = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(20);

    // A visit of the scenes from the pet room: a book read aloud, tracing, seeking, colouring and the coins' shop.
    private static readonly string[] Visit =
    [
        "Books", "fox-kite", "Listen", "Home", "GamesTab", "abc_letters", "Play", "Back", "Back", "hidden_numbers_easy",
        "Back", "FinishedBackground", "PaintTab", "puppy", "Back", "Pet", "MoreCoins", "Close",
    ];

    public static void InWindow(TextWriter output, string appFolder)
    {
        // Saved as of now: a puppy left for months greets the child with messes strewn anew at each start.
        using var data = new TempFolder();
        var options = new PlaytestOptions { Window = RealWindow, UtcNow = TimeProvider.System.GetUtcNow().UtcDateTime };
        Playtest.InPetRoom(Played, options with { DataFolder = data.Path }).Quit();
        using var mirror = Playtest.InPetRoom(Played, options);
        using var screen = new ScreenGrab();

        var room = LearnRoom(appFolder, data.Path, screen);
        var starts = Enumerable.Range(0, Starts).Select(_ => TimeToRoom(appFolder, data.Path, screen, room)).Order().ToList();
        Write(output, "start-to-room", new JsonObject
        {
            ["median_s"] = Math.Round(starts[Starts / 2], 3),
            ["all_s"] = new JsonArray([.. starts.Select(seconds => (JsonNode)Math.Round(seconds, 3))]),
        });

        using var app = RealApp.Start(appFolder, RealWindow, data.Path);
        app.FindWindow();
        RealTime.Pause(Settled);
        var inRoom = app.Memory();
        Write(output, "memory-room", new JsonObject { ["rss_mib"] = Math.Round(inRoom.Now) });
        Write(output, "cpu-idle-puppy", new JsonObject { ["percent_of_core"] = Math.Round(app.Cpu(CpuTime), 2) });

        app.Hide();
        RealTime.Pause(TimeSpan.FromSeconds(2));
        Write(output, "cpu-minimised", new JsonObject { ["percent_of_core"] = Math.Round(app.Cpu(CpuTime), 2) });
        app.Show();

        Tap(mirror, app, "Books", SceneTime);
        Tap(mirror, app, "PaintTab", SceneTime);
        Write(output, "cpu-still-screen", new JsonObject { ["percent_of_core"] = Math.Round(app.Cpu(CpuTime), 2) });
        Tap(mirror, app, "Pet", SceneTime);

        var visited = new JsonObject();
        foreach (var (step, name) in Visit.Index())
        {
            Tap(mirror, app, name, SceneTime);
            visited[$"{step + 1} {name}"] = Math.Round(app.Memory().Now);
        }

        Write(output, "memory-peak", new JsonObject { ["hwm_mib"] = Math.Round(app.Memory().Peak), ["after"] = visited });

        var changes = new JsonObject();
        for (var change = 1; change <= ManySceneChanges; change++)
        {
            Tap(mirror, app, change % 2 == 1 ? "Books" : "Pet", SceneChangeTime);
            if (change is FewSceneChanges or ManySceneChanges)
            {
                RealTime.Pause(SceneTime);
                changes[$"rss_mib_after_{change}"] = Math.Round(app.Memory().Now);
            }
        }

        Write(output, "memory-scene-changes", changes);
        app.Stop();
        ManagedSceneChanges(output);
    }

    private static void Played(ProgressData save) => save.CoinsCount = 180;

    /// <summary>The pet room as it first settles: the pixels that stay as they are while the puppy idles.</summary>
    private static RoomLook LearnRoom(string appFolder, string data, ScreenGrab screen)
    {
        using var app = RealApp.Start(appFolder, RealWindow, data);
        app.FindWindow();
        RealTime.Pause(Settled);
        var look = RoomLook.Learn(screen, app.Area);
        app.Stop();
        return look;
    }

    private static double TimeToRoom(string appFolder, string data, ScreenGrab screen, RoomLook room)
    {
        var begun = Stopwatch.GetTimestamp();
        using var app = RealApp.Start(appFolder, RealWindow, data);
        while (!room.IsShownOn(screen))
        {
            if (Stopwatch.GetElapsedTime(begun) > LongestStart)
            {
                throw new PlaytestException("The pet room did not show.");
            }
        }

        var seconds = Stopwatch.GetElapsedTime(begun).TotalSeconds;
        app.Stop();
        return seconds;
    }

    /// <summary>Taps the same place in both apps, once it shows, and lets both run for the time given.</summary>
    private static void Tap(Playtest mirror, RealApp app, string name, TimeSpan then)
    {
        mirror.Until(name);
        var point = mirror.CentreOf(name);
        mirror.Tap(point);
        app.Click(point);
        mirror.Wait((float)then.TotalSeconds);
        RealTime.Pause(then);
    }

    /// <summary>Writes a JSON line, with the system's load: on a busy computer every figure is worse.</summary>
    private static void Write(TextWriter output, string measure, JsonObject figures)
    {
        figures.Insert(0, "measure", measure);
        figures["load_average"] = File.ReadAllText("/proc/loadavg").Split(' ')[0];
        output.WriteLine(figures.ToJsonString());
        output.Flush();
    }
}
