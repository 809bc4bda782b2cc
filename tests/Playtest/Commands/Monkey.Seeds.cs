using System.Collections.Concurrent;
using System.Diagnostics;
using Plumfeld.Playtesting.Footage;
using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

// Many seeds side by side, and what they reached between them.
public sealed partial class Monkey
{
    private static readonly SKSizeI FootageSize = new(640, 360);
    private const int FootageFrames = 40;

    /// <summary>
    /// Plays each seed and prints a line for each as it ends, then the places that no seed reached and the scenes
    /// that no child could leave.
    /// </summary>
    /// <param name="scenesOnly">Asks only that every scene be reached, not each place in them: for short runs.</param>
    /// <returns>Whether every seed played without a failure and all of them together went everywhere.</returns>
    public static bool RunSeeds(
        IReadOnlyList<int> seeds, double minutes, int together, TextWriter output, bool scenesOnly = false)
    {
        using var folder = new TempFolder();
        WriteSettings(folder);

        var (reached, left) = (new ConcurrentDictionary<string, byte>(), new ConcurrentDictionary<string, byte>());
        var failures = 0;
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = together };
        Parallel.ForEach(seeds, parallel, seed =>
        {
            var clock = Stopwatch.StartNew();
            string line;
            try
            {
                var (places, scenes) = Run(seed, minutes, folder["settings.json"]);
                places.ToList().ForEach(place => reached[place] = 0);
                scenes.ToList().ForEach(scene => left[scene] = 0);
                line = $"seed {seed}: {minutes:0.#} minutes in {clock.Elapsed.TotalSeconds:0} s, "
                    + $"reached {places.Count} of {Places.Count}"
                    + (places.Count < Places.Count ? $", not {string.Join(", ", Places.Except(places))}" : "");
            }
            catch (Exception failure)
            {
                Interlocked.Increment(ref failures);
                var cause = failure is PlaytestException { InnerException: null }
                    ? ""
                    : $"\n{failure.InnerException ?? failure}";
                line = $"seed {seed} failed after {clock.Elapsed.TotalSeconds:0} s: {failure.Message}{cause}";
            }

            lock (output)
            {
                output.WriteLine(line);
            }
        });

        var wentEverywhere = Judge(reached.Keys.ToHashSet(), left.Keys.ToHashSet(), output, scenesOnly);
        return failures == 0 && wentEverywhere;
    }

    /// <summary>Prints the places that were never reached, and the scenes reached that no child could leave.</summary>
    /// <param name="left">The scenes that the child left for another, other than by starting the app again.</param>
    /// <returns>Whether there were none of either.</returns>
    public static bool Judge(
        IReadOnlySet<string> reached, IReadOnlySet<string> left, TextWriter output, bool scenesOnly = false)
    {
        var missed = Places.Where(place => !reached.Contains(place) && (IsScene(place) || !scenesOnly)).ToList();
        var stuck = reached.Where(place => IsScene(place) && !left.Contains(place)).Order().ToList();
        output.WriteLine(missed.Count > 0 ? $"Never reached: {string.Join(", ", missed)}"
            : scenesOnly ? "Reached every scene."
            : "Reached every place.");
        if (stuck.Count > 0)
        {
            output.WriteLine($"Never left but by a new start: {string.Join(", ", stuck)}");
        }

        return missed.Count == 0 && stuck.Count == 0;
    }

    private static bool IsScene(string place) => !PlaceMarks.ContainsKey(place);

    private static void WriteSettings(TempFolder folder)
    {
        using (var room = RoomPicture.Draw(1400, 550, seed: 3))
        {
            new Pan(room, FootageSize, FootageFrames).WriteToAndFro(folder["camera"]);
        }

        var camera = System.Text.Json.JsonSerializer.Serialize(folder["camera"]);
        folder.Write("settings.json", $$"""
            { "Camera": { "Source": {{camera}} }, "Voice": { "Address": "http://127.0.0.1:9/", "Timeout": 1 } }
            """);
    }
}
