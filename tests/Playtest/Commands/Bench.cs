/*
 * Runs the bench's scenes one after another, mostly through Scene, which starts an app, steps and
 * draws it frame by frame and then disposes it. Scene rests on Measure, the loop that warms up,
 * times, counts allocations and writes the result to the sheet; Greyscale has no app and calls
 * Measure directly. A scene's stir callback gets the frame number, counted from the first warm-up
 * frame, and makes its touches or calls before that frame's timing starts.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Plumfeld.Analytics.Advertising;
using Plumfeld.Core.Imaging;
using Plumfeld.Core.Popups;
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Engine.Input;
using Plumfeld.Pet.Room;

namespace Plumfeld.Playtesting.Commands;

/// <summary>
/// Times each scene in motion at 1920×1080: a frame's logic, drawing and copy to the display. Of the bytes allocated
/// meanwhile, those of the frame's own thread are counted apart from the workers' loads.
/// </summary>
public static partial class Bench
{
    private const int WarmUpFrames = 240;
    private const int TimedFrames = 900;

    public static void Run(BenchSheet output)
    {
        Scene(output, "consent", () => Playtest.FreshInstall(), (app, frame) =>
        {
            // Shown anew, the puppy greets again.
            if (frame % 120 == 0 && app.Find("Mascot") is { } puppy)
            {
                puppy.Active = false;
                puppy.Active = true;
            }

            TapAround(app, frame);
        });
        Scene(output, "selection", () => Playtest.InGarden(), (app, frame) =>
        {
            if (frame % 90 < 2)
            {
                var phase = frame % 90 == 0 ? TouchPhase.Began : TouchPhase.Ended;
                // Frames 0, 90, 180 and 270 press Puppy0 to Puppy3, and 360 begins again.
                app.Stage.Pointers.Report(1, phase, app.CentreOf($"Puppy{frame / 90 % 4}"));
            }
        });
        Welcome(output);
        Scene(output, "splash", () => Playtest.InPetRoom(), (app, frame) =>
        {
            if (frame % 120 == 0)
            {
                app.Get<PopupManager>().ShowSplashLoadingScreen();
            }
        });
        Scene(output, "room", () => Playtest.InPetRoom(save => save.ActivePoops = 10), (app, frame) =>
        {
            if (frame % 60 == 0)
            {
                app.Get<ProgressManager>().AddHappyBarProgress(20);
            }
        });
        // Called directly because Queue would time the plain room a second time.
        RoomWithQueue(output);
        RoomChores(output);
        Scene(output, "room-dusk", () => Playtest.InPetRoom(), (app, frame) =>
        {
            if (frame % 90 == 0)
            {
                // Night falls at frames 0, 180, 360 and day returns at 90, 270, so a change is
                // begun every 90 frames.
                app.InScene<DogLobbyView>().SetNight(frame % 180 == 0, instant: false);
            }
        });
        Scene(output, "room-idle", () => Playtest.InPetRoom(), (_, _) => { });
        Scene(output, "info-popup", () => Playtest.InPetRoom(), (app, frame) =>
        {
            if (frame % 70 == 0)
            {
                // Frame 70 shows type 1 and frame 980 type 14, so the 1,140 frames get through all
                // 15 values, each closed 35 frames after it was shown.
                app.Get<TutorialInfoPopupController>().ShowPopup((TutorialInfoType)(frame / 70 % 15));
            }
            else if (frame % 70 == 35)
            {
                app.Get<PopupManager>().GetCurrentPopupView?.Close();
            }
        });
        Scene(output, "film", () => Playtest.InPetRoom(), (app, _) =>
        {
            // Asked on every frame, so the next film starts as soon as one is available.
            if (app.Get<ApplovinAdsController>() is var ads && ads.IsRewardVideoAvailable())
            {
                ads.ShowRewardedVideoAsync(AdPlacement.bank_adv);
            }
        });
        Lobby(output);
        CrowdedLobby(output);
        Widgets(output);
        IdlePuppy(output);
        ReaderTurns(output);
        Slideshow(output);
        Settings(output);
        Greyscale(output);
        Colouring(output);
        Letters(output);
        Words(output);
        Hidden(output);
        Camera(output);
    }

    private static void Widgets(BenchSheet output)
    {
        if (!output.WantsSome("widgets"))
        {
            return;
        }

        var app = Playtest.InPetRoom();
        app.Stage.Canvas.Add(new WidgetGallery());
        app.Step();
        var shelf = app.CentreOf("Shelf");
        // One touch is held for the whole scene: it starts on the shelf's centre, swings up to
        // 1,800 to the left by about frame 94 and is back by about 188.
        Scene(output, "widgets", () => app, (_, frame) => app.Stage.Pointers.Report(
            1,
            frame == 0 ? TouchPhase.Began : TouchPhase.Moved,
            shelf - new Vector2(900 - 900 * float.Cos(frame / 30f), 0)));
    }

    private static void Greyscale(BenchSheet output)
    {
        const int Side = 2048;
        var picture = new RGB24[Side * Side];
        var random = new Random(1);
        // The fill belongs to prepare, so only the conversion is timed, and the fixed seed gives
        // each bench run the same pictures.
        Measure(output, "greyscale-2048", warmUps: 5, runs: 100,
            prepare: _ => random.NextBytes(MemoryMarshal.AsBytes(picture.AsSpan())),
            work: () => new GrayscaleRGB24Job(picture, 1.5f).Run(Side));
    }

    private static void TapAround(Playtest app, int frame)
    {
        // Frame 20 gives (474, 742). The division by 10 keeps the point the same for the press and
        // its release, and the remainders keep it within 200 to 799 across and 200 to 899 down.
        var point = new Vector2(200 + frame / 10 * 137 % 600, 200 + frame / 10 * 271 % 700);
        if (frame % 10 < 2)
        {
            app.Stage.Pointers.Report(1, frame % 10 == 0 ? TouchPhase.Began : TouchPhase.Ended, point);
        }
    }

    private static void Scene(BenchSheet output, string name, Func<Playtest> start, Action<Playtest, int> stir)
    {
        if (!output.Wants(name))
        {
            return;
        }

        // The app is disposed here even when the caller built it beforehand and start merely
        // returns it.
        using var app = start();
        // Stir goes in as prepare, so what it costs itself is left out of the figures; what it
        // sets going in the app is timed.
        Measure(output, name, WarmUpFrames, TimedFrames, frame => stir(app, frame), () =>
        {
            app.Step();
            app.Stage.Renderer.Draw();
        });
    }

    private static void Measure(BenchSheet output, string name, int warmUps, int runs, Action<int> prepare, Action work)
    {
        if (!output.Wants(name))
        {
            return;
        }

        var milliseconds = new double[runs];
        var (bytes, ownBytes) = (0L, 0L);
        BenchSheet.AllocationSampler? sampler = null;
        // Warm-ups have negative numbers: with 240 of them, run -240 prepares frame 0 and the
        // first timed run, 0, prepares frame 240.
        for (var run = -warmUps; run < runs; run++)
        {
            prepare(run + warmUps);
            // Made once, at the first timed run, and before the counters are read, so that neither
            // warm-ups nor its own creation count.
            sampler ??= run >= 0 ? output.Sample() : null;
            var (allocated, own) = (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
            var start = Stopwatch.GetTimestamp();
            work();
            if (run >= 0)
            {
                milliseconds[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // This total covers the whole process, workers included, while the next covers
                // this thread alone.
                bytes += GC.GetTotalAllocatedBytes(precise: true) - allocated;
                ownBytes += GC.GetAllocatedBytesForCurrentThread() - own;
            }
        }

        // Disposed before the results are worked out, to end the sampling; its sums can still be
        // read by Write.
        sampler?.Dispose();
        Array.Sort(milliseconds);
        // With 900 sorted runs these are indexes 450 and 891; with 100 runs, 50 and 99, the
        // slowest.
        var (median, p99) = (milliseconds[runs / 2], milliseconds[runs * 99 / 100]);
        output.Write(
            new JsonObject
            {
                ["scene"] = name,
                ["median_ms"] = Math.Round(median, 2),
                ["p99_ms"] = Math.Round(p99, 2),
                ["bytes_per_frame"] = bytes / runs,
                ["frame_thread_bytes"] = ownBytes / runs,
            },
            sampler);
    }
}
