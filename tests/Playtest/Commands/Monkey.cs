/*
 * Drives a running app with weighted random moves for a stretch of simulated time and throws as
 * soon as a rule is broken. Play notes the opening scene, then alternates one random move with a
 * short pause. The checks live in Watch, which the constructor hooks to the app's Stepped event,
 * so they also run in the middle of a move and a failure comes out of whichever call was stepping.
 * Random choices come from one seeded generator. The sets of scenes and places belong to the
 * caller and are only added to here.
 */
using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Nodes;
using Plumfeld.Headless;
using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

/// <summary>Plays like a two-year-old, and fails on an error, an endless wait or a debt.</summary>
public sealed partial class Monkey
{
    private const float LongestBlockedSeconds = 20;
    private const int FramesBetweenDraws = 45;
    private const int FramesBetweenLooks = 10;
    private const float LongestHoldSeconds = 3;
    private const int MostTapsInARow = 12;
    private const float ShortestPauseInARow = 0.5f;
    private const float LongestPauseInARow = 1.5f;

    /// <summary>A phone, a tablet, a wide monitor, an old monitor and a laptop.</summary>
    private static readonly SKSizeI[] Windows =
        [new(960, 540), new(1024, 768), new(1260, 540), new(800, 600), new(1280, 800)];

    private readonly Playtest _app;
    private readonly Random _random;
    private readonly SortedSet<string> _reached;
    private readonly SortedSet<string> _left;
    private readonly Action[] _moves;
    /// <summary>
    /// Times each control was chosen, by the key from KeyOf. It is kept across scenes and restarts,
    /// so a control that comes back keeps its count.
    /// </summary>
    private readonly Dictionary<string, int> _taps = [];
    private int _frames;
    /// <summary>
    /// Blocked frames in a row, not in total: a single free frame sets it back to 0.
    /// </summary>
    private int _blockedFrames;
    private string? _scene;
    private bool _isRestarting;

    /// <summary>
    /// The moves are lambdas, so their points and amounts are drawn when a move runs, not here. The
    /// power in the Away move spreads absences evenly by magnitude: from 1 minute to just under
    /// 3000, with half of them below about 55.
    /// </summary>
    private Monkey(Playtest app, int seed, SortedSet<string> reached, SortedSet<string> left)
    {
        (_app, _random, _reached, _left) = (app, new Random(seed), reached, left);
        (int Weight, Action Move)[] moves =
        [
            (90, () => app.Tap(SomeControl())),
            (40, () => app.Tap(Anywhere())),
            (30, () => DoubleTap(SomeControl())),
            (15, () => TapWithTwoFingers(SomeControl(), SomeControl())),
            (40, () => app.Drag(SomeControl(), Anywhere(), Anywhere())),
            (15, () => Hold(SomeControl())),
            (25, () => Hammer(SomeControl())),
            (10, () => app.Wheel(Anywhere(), _random.Next(-5, 6))),
            (10, () => app.Stage.Keyboard.ReportText("Ёж 狗")),
            (5, () => app.Stage.Keyboard.ReportKey(Pick(Enum.GetValues<EditKey>()))),
            (2, () => app.Stage.Keyboard.ReportCommand((char)_random.Next('a', 'z' + 1))),
            (15, () => app.Wait(_random.NextSingle() * 6)),
            (10, () => app.Get<TutorialInfoPopupController>().ShowPopup(Pick(Enum.GetValues<TutorialInfoType>()))),
            (5, () => app.Away(TimeSpan.FromMinutes(Math.Pow(3000, _random.NextDouble())))),
            (3, () => app.Host.Clock.UtcNow += TimeSpan.FromHours(_random.Next(-48, 49))),
            (1, () => app.Host.Clock.UtcNow += TimeSpan.FromDays(_random.Next(-800, 801))),
            (3, () => app.Host.IsNetworkAvailable = !app.Host.IsNetworkAvailable),
            (4, () => app.Host.Display.Size = Pick(Windows)),
            (1, () => Restarting(QuitAndStartAgain)),
            (1, () => Restarting(PullThePlug)),
        ];
        // Each move is repeated as often as its weight, so that an even pick follows the weights:
        // they add up to 325, and a plain tap on a control, at 90, comes up in about 28 of 100
        // picks.
        _moves = [.. moves.SelectMany(move => Enumerable.Repeat(move.Move, move.Weight))];
        app.Stepped += Watch;
    }

    /// <summary>Plays for the given simulated time and adds the scenes and places that it reached.</summary>
    /// <param name="left">The scenes that the child left for another, other than by starting the app again.</param>
    public static void Play(
        Playtest app, int seed, double minutes, SortedSet<string> reached, SortedSet<string>? left = null)
    {
        // Without a set for the scenes left, they are gathered in one that is thrown away.
        var monkey = new Monkey(app, seed, reached, left ?? []);
        monkey.NoteTheScene();
        monkey.LookAround();
        while (monkey.Seconds < minutes * 60)
        {
            // The time is looked at only between moves, so a long move may run past the end. The
            // pause lets time pass even after a move that takes none itself.
            monkey.Pick(monkey._moves)();
            app.Wait(monkey._random.NextSingle() * 0.7f);
        }

        // A wait that began just before the end gets its full time to prove that it ends.
        while (monkey._blockedFrames > 0)
        {
            // This cannot go on for ever: either the block ends and the count drops to 0, or Watch
            // throws once it has lasted too long.
            app.Step();
        }

        // Unhooked only after the loop above, which needs Watch to update the count of blocked
        // frames.
        app.Stepped -= monkey.Watch;
    }

    private float Seconds => _frames * HeadlessHost.FrameSeconds;

    private void Watch()
    {
        var stage = _app.Stage;
        if (stage.Scenes.IsStranded)
        {
            throw new PlaytestException($"After {Seconds:0} seconds, no scene is left to play.");
        }

        // A loading screen that passes straight into an input lock counts as one wait.
        _blockedFrames = _app.IsLoading || stage.Pointers.IsLocked ? _blockedFrames + 1 : 0;
        if (_blockedFrames * HeadlessHost.FrameSeconds > LongestBlockedSeconds)
        {
            throw new PlaytestException($"After {Seconds:0} seconds, a loading screen or an input lock does not end.");
        }

        if (_app.Get<ProgressManager>().GetCoinsCount() < 0)
        {
            throw new PlaytestException($"After {Seconds:0} seconds, the coins are negative.");
        }

        // NoteTheScene takes the last loaded scene, so there must be one.
        if (stage.Scenes.Loaded.Count > 0)
        {
            NoteTheScene();
        }

        // The frame is counted after the checks, so the seconds in their messages leave out the
        // present one. Places are looked for only at every tenth frame, so one that shows for less
        // may be missed.
        if (++_frames % FramesBetweenLooks == 0)
        {
            LookAround();
        }

        if (_frames % FramesBetweenDraws == 0)
        {
            stage.Renderer.Draw();
        }
    }

    /// <summary>
    /// The array must not be empty.
    /// </summary>
    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];

    /// <summary>
    /// The size is read at each call, because a move may have changed the window.
    /// </summary>
    private Vector2 Anywhere() =>
        new(_random.NextSingle() * _app.Host.Display.Size.Width, _random.NextSingle() * _app.Host.Display.Size.Height);

    // Controls that were pressed least are the likeliest, so that a button among a hundred things still gets its turn.
    private Vector2 SomeControl()
    {
        var controls = _app.Visible().Where(node => node is IPressTarget or IDragTarget).ToArray();
        if (controls.Length == 0)
        {
            return Anywhere();
        }

        // A control never chosen weighs 1, one chosen four times 0.2.
        var weights = controls.Select(control => 1.0 / (1 + _taps.GetValueOrDefault(KeyOf(control)))).ToArray();
        var chosen = _random.NextDouble() * weights.Sum();
        var index = 0;
        // Walks along the weights until the draw is used up. With weights 1, 0.5 and 0.25 and a
        // draw of 1.225, the first leaves 0.225 and the second goes below zero, so index 1 is
        // chosen. Stopping at the last index guards against rounding in the sum.
        while (index < controls.Length - 1 && (chosen -= weights[index]) > 0)
        {
            index++;
        }

        var key = KeyOf(controls[index]);
        _taps[key] = _taps.GetValueOrDefault(key) + 1;
        return _app.CentreOf(controls[index]);
    }

    /// <summary>
    /// Controls with the same name under parents of the same name share one count, and nameless
    /// ones are told apart by type only.
    /// </summary>
    private static string KeyOf(Node control) => $"{control.Parent?.Name}/{control.Name ?? control.GetType().Name}";

    private void DoubleTap(Vector2 point)
    {
        _app.Tap(point);
        _app.Tap(point);
    }

    private void TapWithTwoFingers(Vector2 first, Vector2 second)
    {
        // The second finger goes first in both phases, so it is down before the other lands and up
        // before the other lifts.
        foreach (var phase in (TouchPhase[])[TouchPhase.Began, TouchPhase.Ended])
        {
            _app.Stage.Pointers.Report(2, phase, second);
            _app.Touch(phase, first);
        }
    }

    private void Hold(Vector2 point)
    {
        _app.Touch(TouchPhase.Began, point);
        _app.Wait(_random.NextSingle() * LongestHoldSeconds);
        _app.Touch(TouchPhase.Ended, point);
    }

    // As a child turns page after page, or taps the puppy until it sulks.
    private void Hammer(Vector2 point)
    {
        // The upper bound of Next is exclusive, hence the + 1: 2 to 12 taps. The point stays
        // fixed, so if the screen changes, later taps land on whatever is there by then.
        for (var taps = _random.Next(2, MostTapsInARow + 1); taps > 0; taps--)
        {
            _app.Tap(point);
            _app.Wait(ShortestPauseInARow + (_random.NextSingle() * (LongestPauseInARow - ShortestPauseInARow)));
        }
    }

    private void Restarting(Action restart)
    {
        // Watch may note a new scene while the app restarts, and the flag keeps the old one from
        // counting as left.
        _isRestarting = true;
        restart();
        _isRestarting = false;
    }

    // Closing the window saves: the coins that the child had are there at the next start.
    private void QuitAndStartAgain()
    {
        var coins = _app.Get<ProgressManager>().GetCoinsCount();
        _app.Restart();
        // Fetched again after the restart, and compared only once the save is loaded.
        var progress = _app.Get<ProgressManager>();
        _app.Until(() => progress.IsInitialized, "the saved progress");
        if (progress.GetCoinsCount() is var found && found != coins)
        {
            throw new PlaytestException(
                $"After {Seconds:0} seconds, the app closed with {coins} coins and started with {found}.");
        }
    }

    /// <summary>
    /// No coins are compared here, unlike after an orderly quit.
    /// </summary>
    private void PullThePlug()
    {
        _app.Kill();
        _app.Launch();
    }
}
