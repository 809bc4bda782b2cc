using System.Diagnostics;
using Plumfeld.Core.Progress;
using Plumfeld.Data;

namespace Plumfeld.Playtesting.Commands;

/// <summary>
/// Starts the app in a process of its own, again and again, and kills it at a random moment while it saves. Each
/// time, the save must open as sound and hold every coin whose save had returned.
/// </summary>
public sealed class Kills
{
    // A quarter of the kills fall while the app starts and brings its backup up to date, the rest while it plays.
    private const double ShareWhileStarting = 0.25;
    private const double PlaySeconds = 1;
    private const int StartCoins = 100;
    private const int EarnerSaves = 20_000;
    private static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(1);

    private readonly string _folder;
    private readonly Random _random;
    private readonly KilledSave _save;
    private int _coins = StartCoins;
    private double _startSeconds;
    private int _saves;

    private Kills(string folder, int seed) => (_folder, _random, _save) = (folder, new Random(seed), new KilledSave(folder));

    /// <summary>Plays the rounds in a new data folder, and says what was killed and found.</summary>
    /// <exception cref="PlaytestException">The save was damaged, fell back on its backup or lost coins.</exception>
    public static void Run(int rounds, int seed, TextWriter output)
    {
        using var folder = new TempFolder();
        var played = new PlaytestOptions { DataFolder = folder.Path };
        Playtest.InPetRoom(save => save.CoinsCount = StartCoins, played).Dispose();

        var kills = new Kills(folder.Path, seed);
        var whileStarting = 0;
        for (var round = 1; round <= rounds; round++)
        {
            whileStarting += kills.Play(round) ? 1 : 0;
        }

        kills.StartOnceMore();

        output.WriteLine($"Killed {rounds} times, {whileStarting} of them while starting: every one of {kills._saves} "
            + $"saves that had returned was there at the next start, and the save was sound each time.");
    }

    /// <summary>
    /// The other side: plays in the pet room of a played save, earning and spending coins, and says "saving N" before
    /// each save of the coins and "saved N" when it has returned. Ends by itself, should nobody kill it.
    /// </summary>
    public static void Earn(string folder, int seed, TextWriter output)
    {
        using var app = new Playtest(new PlaytestOptions { DataFolder = folder, Seed = seed }).Launch();
        app.Until(app.Get<ProgressManager>().IsTablet ? SceneNames.PetRoomTablet : SceneNames.PetRoom);
        var progress = app.Get<ProgressManager>();
        output.WriteLine($"opened {progress.GetCoinsCount()}");
        progress.UpdateCurrencyEvent += (_, _, coins) => output.WriteLine($"saved {coins}");

        var random = new Random(seed);
        for (var save = 0; save < EarnerSaves; save++)
        {
            var amount = random.Next(1, 50);
            var spends = random.Next(3) == 0 && progress.GetCoinsCount() >= amount;
            output.WriteLine($"saving {progress.GetCoinsCount() + (spends ? -amount : amount)}");
            if (spends)
            {
                progress.SpendCoins(amount);
            }
            else
            {
                progress.AddCoins(amount);
            }

            app.Step();
        }
    }

    /// <summary>One start and one kill. Says whether the kill was meant to fall during the start.</summary>
    private bool Play(int round)
    {
        var said = new List<string>();
        var complaints = new List<string>();
        using var opened = new ManualResetEventSlim();
        using var earner = StartEarner();
        earner.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
            {
                return;
            }

            said.Add(text);
            if (text.StartsWith("opened ", StringComparison.Ordinal))
            {
                opened.Set();
            }
        };
        earner.ErrorDataReceived += (_, line) => complaints.Add(line.Data ?? "");
        earner.BeginOutputReadLine();
        earner.BeginErrorReadLine();

        var clock = Stopwatch.StartNew();
        var whileStarting = _startSeconds > 0 && _random.NextDouble() < ShareWhileStarting;
        if (!whileStarting)
        {
            SpinWait.SpinUntil(() => opened.IsSet || earner.HasExited, LongestStart);

            _startSeconds = clock.Elapsed.TotalSeconds;
        }

        var lifetime = whileStarting
            ? _random.NextDouble() * _startSeconds
            : _startSeconds + (_random.NextDouble() * PlaySeconds);
        if (earner.WaitForExit(TimeSpan.FromSeconds(Math.Max(0, lifetime - clock.Elapsed.TotalSeconds))))
        {
            earner.WaitForExit();
            throw new PlaytestException($"Round {round}: the app ended by itself: {string.Join('\n', complaints)}");
        }

        if (!whileStarting && !opened.IsSet)
        {
            earner.Kill();
            throw new PlaytestException($"Round {round}: the app did not reach the pet room in {LongestStart}.");
        }

        // SIGKILL: the app hears nothing of it.
        earner.Kill();
        earner.WaitForExit();
        Judge(round, said);
        return whileStarting;
    }

    /// <summary>A last start, left to run: it must reach the pet room with the coins that the kills left, and keep them.</summary>
    private void StartOnceMore()
    {
        using var app = new Playtest(new PlaytestOptions { DataFolder = _folder }).Launch();
        app.Until(app.Get<ProgressManager>().IsTablet ? SceneNames.PetRoomTablet : SceneNames.PetRoom);
        var opened = app.Get<ProgressManager>().GetCoinsCount();
        app.Quit();
        if (opened != _coins || _save.Check("After the kills").Coins != _coins)
        {
            throw new PlaytestException($"After the kills, the app opened {opened} coins, and its save held {_coins}.");
        }
    }

    private Process StartEarner()
    {
        var arguments = new[] { "earn", _folder, "--seed", _random.Next().ToString() };
        return Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }

    /// <summary>Holds what the killed app said against what its save holds now.</summary>
    private void Judge(int round, List<string> said)
    {
        var (saved, saving) = (_coins, (int?)null);
        foreach (var line in said)
        {
            var (word, coins) = (line[..line.IndexOf(' ')], int.Parse(line[(line.IndexOf(' ') + 1)..]));
            if (word == "opened" && coins != _coins)
            {
                throw new PlaytestException($"Round {round}: the app opened {coins} coins, and its save held {_coins}.");
            }

            if (word == "saving")
            {
                saving = coins;
            }
            else if (word == "saved")
            {
                (saved, saving) = (coins, null);
                _saves++;
            }
        }

        var found = _save.Check($"Round {round}");
        if (found.Coins != saved && found.Coins != saving)
        {
            var during = saving is { } next ? $", and {next} were being saved" : "";
            throw new PlaytestException(
                $"Round {round}: the save holds {found.Coins} coins, but {saved} had been saved{during}.");
        }

        _coins = found.Coins;
    }
}
