using Plumfeld.Core.Popups.Info;
using Plumfeld.Core.Progress;
using Plumfeld.Engine.Input;
using Plumfeld.Headless;
using SkiaSharp;

namespace Plumfeld.Playtesting.Commands;

/// <summary>Plays like a two-year-old, and fails on an error, an endless wait or a debt.</summary>
public sealed class Monkey
{
    private const float LongestBlockedSeconds = 20;
    private const int FramesBetweenDraws = 45;

    private static readonly SKSizeI[] Windows = [new(960, 540), new(800, 600), new(1050, 450)];

    private readonly Playtest _app;
    private readonly Random _random;
    private readonly SortedSet<string> _reached;
    private readonly Action[] _moves;
    private int _frames;
    private int _blockedFrames;

    private Monkey(Playtest app, int seed, SortedSet<string> reached)
    {
        (_app, _random, _reached) = (app, new Random(seed), reached);
        (int Weight, Action Move)[] moves =
        [
            (90, () => app.Tap(SomeControl())),
            (60, () => app.Tap(Anywhere())),
            (30, () => DoubleTap(SomeControl())),
            (15, () => TapWithTwoFingers(SomeControl(), SomeControl())),
            (40, () => app.Drag(SomeControl(), Anywhere(), Anywhere())),
            (10, () => app.Wheel(Anywhere(), _random.Next(-5, 6))),
            (10, () => app.Stage.Keyboard.ReportText("Ёж 狗")),
            (5, () => app.Stage.Keyboard.ReportKey(Pick(Enum.GetValues<EditKey>()))),
            (15, () => app.Wait(_random.NextSingle() * 6)),
            (10, () => app.Get<TutorialInfoPopupController>().ShowPopup(Pick(Enum.GetValues<TutorialInfoType>()))),
            (5, () => app.Away(TimeSpan.FromMinutes(Math.Pow(3000, _random.NextDouble())))),
            (3, () => app.Host.Clock.UtcNow += TimeSpan.FromHours(_random.Next(-48, 49))),
            (3, () => app.Host.IsNetworkAvailable = !app.Host.IsNetworkAvailable),
            (2, () => app.Host.Display.Size = Pick(Windows)),
            (1, app.Restart),
            (1, PullThePlug),
        ];
        _moves = [.. moves.SelectMany(move => Enumerable.Repeat(move.Move, move.Weight))];
        app.Stepped += Watch;
    }

    /// <summary>Plays for the given simulated time from a fresh install, and again from a played one.</summary>
    /// <returns>The scenes that it reached.</returns>
    public static IReadOnlySet<string> Run(int seed, double minutes)
    {
        var options = new PlaytestOptions { Seed = seed, Window = Windows[seed & 1], DebugPanel = seed % 3 == 0 };
        var reached = new SortedSet<string>();
        using (var fresh = Playtest.FreshInstall(options))
        {
            Play(fresh, seed, minutes, reached);
        }

        // The played install has a word game on its games tab, the shipped ones or else the fixture's.
        using (var played = Playtest.InPetRoom(
            save => (save.CoinsCount, save.ActiveDaysCount) = (120, 3), options.InstallWhereNoneShip()))
        {
            Play(played, seed, minutes, reached);
        }

        // From inside the seek game, whose tile the sample levels put first on the games' shelf.
        using var seeking = Playtest.InHiddenGame(options: options);
        Play(seeking, seed, minutes, reached);
        return reached;
    }

    public static void Play(Playtest app, int seed, double minutes, SortedSet<string> reached)
    {
        var monkey = new Monkey(app, seed, reached);
        while (monkey.Seconds < minutes * 60)
        {
            monkey.Pick(monkey._moves)();
            app.Wait(monkey._random.NextSingle() * 0.7f);
        }

        // A wait that began just before the end gets its full time to prove that it ends.
        while (monkey._blockedFrames > 0)
        {
            app.Step();
        }
    }

    private float Seconds => _frames * HeadlessHost.FrameSeconds;

    private void Watch()
    {
        var stage = _app.Stage;
        _reached.UnionWith(stage.Scenes.Loaded.Select(scene => scene.Name));
        _blockedFrames = _app.IsLoading || stage.Pointers.IsLocked ? _blockedFrames + 1 : 0;
        if (_blockedFrames * HeadlessHost.FrameSeconds > LongestBlockedSeconds)
        {
            throw new PlaytestException($"After {Seconds:0} seconds, a loading screen or an input lock does not end.");
        }

        if (_app.Get<ProgressManager>().GetCoinsCount() < 0)
        {
            throw new PlaytestException($"After {Seconds:0} seconds, the coins are negative.");
        }

        if (++_frames % FramesBetweenDraws == 0)
        {
            stage.Renderer.Draw();
        }
    }

    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];

    private Vector2 Anywhere() =>
        new(_random.NextSingle() * _app.Host.Display.Size.Width, _random.NextSingle() * _app.Host.Display.Size.Height);

    private Vector2 SomeControl() =>
        _app.Visible().Where(node => node is IPressTarget or IDragTarget).ToArray() is [_, ..] controls
            ? _app.CentreOf(Pick(controls))
            : Anywhere();

    private void DoubleTap(Vector2 point)
    {
        _app.Tap(point);
        _app.Tap(point);
    }

    private void TapWithTwoFingers(Vector2 first, Vector2 second)
    {
        foreach (var phase in (TouchPhase[])[TouchPhase.Began, TouchPhase.Ended])
        {
            _app.Stage.Pointers.Report(2, phase, second);
            _app.Touch(phase, first);
        }
    }

    private void PullThePlug()
    {
        _app.Kill();
        _app.Launch();
    }
}
