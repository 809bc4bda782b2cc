using System.Diagnostics;
using Plumfeld.Core.Storage;
using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

/// <summary>
/// The built app, started again and again in a real window on a played save and killed at a random moment: some while
/// it starts, most just after a tap that saves. The taps buy the puppy's food and change its coat, and each of those
/// saves the player's record with its coins. A reader beside the app sees each save that has returned.
/// </summary>
public sealed partial class WindowKills
{
    // A quarter of the kills fall while the app starts and brings its backup up to date, the rest while it plays.
    private const double ShareWhileStarting = 0.25;

    // Half the kills while starting fall as the backup is refreshed, the rest anywhere in the start.
    private const double ShareAtBackup = 0.5;
    private const int StartCoins = 1_000_000;
    private const int MostTaps = 30;

    private static readonly SKSizeI Window = new(1280, 800);
    private static readonly TimeSpan Settled = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan BetweenTaps = TimeSpan.FromMilliseconds(150);

    // The puppy eats for a little over three seconds, and takes no other food meanwhile.
    private static readonly TimeSpan Meal = TimeSpan.FromSeconds(4);

    // A kill aimed at a save falls this near the moment when the saves before it were seen done: most fall just before
    // the commit or during it, some just after it.
    private static readonly TimeSpan KillEarliest = TimeSpan.FromMilliseconds(-15);
    private static readonly TimeSpan KillLatest = TimeSpan.FromMilliseconds(5);

    // A tap this long before the kill has been taken, however busy the computer: it must have been saved.
    private static readonly TimeSpan SurelyTaken = TimeSpan.FromSeconds(1);

    private readonly string _appFolder;
    private readonly string _data;
    private readonly Random _random;
    private readonly KilledSave _save;
    private readonly ScreenGrab _screen;
    private Places _places = null!;
    private RoomLook _room = null!;
    private DateTime _learnedOn;
    private int _coins;
    private double _startSeconds;
    private double _backupSeconds;
    private (int Before, int After) _backupKills;
    private int _commitsSeen;
    private int _meals;
    private (int Before, int Unseen, int Seen) _coatKills;

    // From the start of the helper that lifts the finger to the reader's sight of the save: about 40 ms.
    private TimeSpan _liftToSave = TimeSpan.FromMilliseconds(40);

    private WindowKills(string appFolder, string data, int seed, ScreenGrab screen)
    {
        (_appFolder, _data, _random, _screen) = (appFolder, data, new Random(seed), screen);
        Learn();
        _save = new KilledSave(data);
        _coins = _save.Check("Before the kills").Coins;
    }

    /// <summary>Plays the rounds on a new save, and says what was killed and found.</summary>
    /// <exception cref="PlaytestException">The save was damaged, fell back on its backup or lost coins.</exception>
    public static void Run(string appFolder, int rounds, int seed, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        using var data = new TempFolder();
        var played = new PlaytestOptions { DataFolder = data.Path, Window = Window, UtcNow = UtcNow() };
        Playtest.InPetRoom(save => save.CoinsCount = StartCoins, played).Quit();

        using var screen = new ScreenGrab();
        var kills = new WindowKills(appFolder, data.Path, seed, screen);
        var whileStarting = 0;
        for (var round = 1; round <= rounds; round++)
        {
            whileStarting += kills.Play(round) ? 1 : 0;
        }

        kills.StartOnceMore();
        var (before, unseen, seen) = kills._coatKills;
        output.WriteLine(
            $"Killed the app in a window {rounds} times in {clock.Elapsed.TotalMinutes:0.0} minutes, {whileStarting} of "
            + $"them while starting: {kills._backupKills.Before} just before the backup was refreshed and "
            + $"{kills._backupKills.After} just after. The reader saw {kills._commitsSeen} commits and "
            + $"{kills._meals} meals paid for. Of the kills just after a change of coat, {before} fell before its save "
            + $"was on the disk, {unseen} after it but before the reader saw it, {seen} after that. Every coin was "
            + "there at the next start, and the save was sound each time.");
    }

    /// <summary>A moment between two, from 0 at the first to 1 at the second.</summary>
    private static TimeSpan Around(TimeSpan earliest, TimeSpan latest, double share) =>
        earliest + ((latest - earliest) * share);

    private static DateTime UtcNow() => TimeProvider.System.GetUtcNow().UtcDateTime;

    private static DateTime Today() => TimeProvider.System.GetLocalNow().Date;

    /// <summary>One start and one kill. Says whether the kill fell during the start.</summary>
    private bool Play(int round)
    {
        // A new day draws other cards to be paid for by a video, and those would show a film in place of a meal.
        if (Today() != _learnedOn)
        {
            Learn();
        }

        var whileStarting = _startSeconds > 0 && _random.NextDouble() < ShareWhileStarting;
        var (atBackup, killAfter) = (_random.NextDouble() < ShareAtBackup && _backupSeconds > 0, _random.NextDouble());
        var taps = _random.Next(1, MostTaps + 1);

        // The backup is put in place whole by a rename, or made where it stands; the watcher hears of either at once.
        using var backup = new FileSystemWatcher(_data, SaveStore.BackupName) { EnableRaisingEvents = true };
        var backedUp = 0L;
        backup.Renamed += (_, _) => Interlocked.CompareExchange(ref backedUp, Stopwatch.GetTimestamp(), 0);
        backup.Created += (_, _) => Interlocked.CompareExchange(ref backedUp, Stopwatch.GetTimestamp(), 0);

        var begun = Stopwatch.GetTimestamp();
        using var app = RealApp.Start(_appFolder, Window, _data);
        if (whileStarting)
        {
            var lifetime = atBackup
                ? TimeSpan.FromSeconds(_backupSeconds) + Around(KillEarliest, KillLatest, killAfter)
                : TimeSpan.FromSeconds(killAfter * _startSeconds);
            RealTime.Pause(lifetime > TimeSpan.Zero ? lifetime : TimeSpan.Zero);
            app.Kill();
            var wasBackedUp = Interlocked.Read(ref backedUp) > 0;
            _backupKills = (_backupKills.Before + (atBackup && !wasBackedUp ? 1 : 0),
                _backupKills.After + (atBackup && wasBackedUp ? 1 : 0));
            Judge(round, [_coins], meals: 0);
            return true;
        }

        ReachRoom(app);
        _startSeconds = Stopwatch.GetElapsedTime(begun).TotalSeconds;
        if (Interlocked.Read(ref backedUp) is > 0 and var moment)
        {
            _backupSeconds = Stopwatch.GetElapsedTime(begun, moment).TotalSeconds;
        }

        using var reader = new SaveReader(_data);
        Opened(round, reader);
        var (meals, coat) = TapUntilKilled(round, app, reader, taps, Around(KillEarliest, KillLatest, killAfter));
        reader.Stop();
        var found = Judge(round, [.. reader.Seen.Select(player => player.Coins)], meals);
        if (coat is { } asked)
        {
            _coatKills = found.Coat != asked ? _coatKills with { Before = _coatKills.Before + 1 }
                : reader.Latest.Coat != asked ? _coatKills with { Unseen = _coatKills.Unseen + 1 }
                : _coatKills with { Seen = _coatKills.Seen + 1 };
        }

        return false;
    }

    /// <summary>A last start, left to run: it must reach the pet room with the coins that the kills left, and keep them.</summary>
    private void StartOnceMore()
    {
        using (var app = RealApp.Start(_appFolder, Window, _data))
        {
            ReachRoom(app);
            using (var reader = new SaveReader(_data))
            {
                Opened(round: 0, reader);
            }

            app.Stop();
        }

        if (_save.Check("After the kills").Coins != _coins)
        {
            throw new PlaytestException($"The app ended its last start with other coins than the {_coins} it opened.");
        }
    }

    private void Opened(int round, SaveReader reader)
    {
        if (reader.Latest.Coins != _coins)
        {
            var start = round > 0 ? $"Round {round}: the app" : "After the kills, the app";
            throw new PlaytestException($"{start} started on {reader.Latest.Coins} coins, and its save held {_coins}.");
        }
    }

    /// <summary>
    /// Holds what the reader saw against what the save holds now. The coins only fall in this play, by the price of a
    /// meal at each meal that the puppy took: so the save holds the last count that the reader saw committed, or a
    /// later one that meals tapped for were paying for. It holds no more, and no less than the price of every meal
    /// tapped for.
    /// </summary>
    private PlayerFound Judge(int round, IReadOnlyList<int> seen, int meals)
    {
        var found = _save.Check($"Round {round}");
        var (last, least) = (seen[^1], _coins - (meals * _places.Price));
        var paid = found.Coins <= last && found.Coins >= least && (_coins - found.Coins) % _places.Price == 0;
        if (!paid)
        {
            throw new PlaytestException($"Round {round}: the save holds {found.Coins} coins, where {last} had been "
                + $"saved and {meals} meals of {_places.Price} tapped for from {_coins}.");
        }

        if (seen.Zip(seen.Skip(1)).Any(pair => pair.Second > pair.First))
        {
            throw new PlaytestException(
                $"Round {round}: the coins rose in a play that only spends them: {string.Join(", ", seen)}.");
        }

        _commitsSeen += seen.Count - 1;
        _meals += (_coins - found.Coins) / _places.Price;
        _coins = found.Coins;
        return found;
    }
}
