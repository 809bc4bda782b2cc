/*
 * Owns the window, the network watch and the signal handlers, and drives a stage frame by frame.
 * Run calls RunFrames, whose loop delivers events, updates the stage, draws and rests until the
 * next frame is due. Lend only notes a request in _loan; the loop stops at its next check, and Run
 * then plays the guest stage before it resumes the first. A termination signal sets a flag that
 * the same loop checks, so the stage still quits in order.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Hosting;
using SkiaSharp;
using static SDL.SDL3;

namespace Plumfeld.Desktop;

/// <summary>Runs a stage in a native window.</summary>
public sealed unsafe class SdlHost : IHost, IDisposable
{
    private readonly SdlWindow _window;
    private readonly NetworkWatch _network = new();
    private readonly PosixSignalRegistration[] _signals;
    /// <summary>
    /// Volatile because the signal handler sets it on another thread than the one that runs the
    /// frames.
    /// </summary>
    private volatile bool _wasToldToQuit;
    private (Func<Stage?> Open, Action<Stage> End)? _loan;

    /// <param name="windowSize">Without one, the window fills the screen.</param>
    /// <exception cref="HostException">There is no display.</exception>
    public SdlHost(string title, SKSizeI? windowSize)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        _signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGHUP)];
        _window = new SdlWindow(title, windowSize);
        Languages = ReadLanguages();
    }

    public IDisplay Display => _window;
    public IWallClock Clock { get; } = new SystemClock();
    public int Seed { get; } = Guid.NewGuid().GetHashCode();

    public Guid NewIdentifier() => Guid.NewGuid();
    public bool IsNetworkAvailable => _network.IsAvailable;
    public IReadOnlyList<string> Languages { get; }
    public bool WaitsForWorkers => false;

    /// <summary>Runs frames until the user or the system ends the app or no scene is left, then quits in order.</summary>
    public void Run(Stage stage)
    {
        // A stage that lends the window waits, unchanged, for the other one to end; then its frames go on.
        while (RunFrames(stage) && _loan is { } loan)
        {
            // Cleared before the guest runs, as RunFrames stops at once while a loan is pending.
            _loan = null;
            if (loan.Open() is { } guest)
            {
                RunFrames(guest);
                guest.Quit();
                loan.End(guest);
            }

            // Reached even when Open gives no guest, since the stage has already stopped for the
            // loan.
            stage.TakeBackWindow();
        }

        stage.Quit();
    }

    public void Lend(Func<Stage?> open, Action<Stage> end) => _loan = (open, end);

    /// <summary>Answers true when the frames stopped for a loan of the window.</summary>
    private bool RunFrames(Stage stage)
    {
        // Opened anew for each run of frames, because a guest stage has its own mixer, and closed
        // when the run ends.
        using var speaker = SdlSpeaker.Open(stage.Mixer);
        if (speaker is null)
        {
            Log.Error($"There is no sound device, so all stays silent. {SDL_GetError()}");
        }

        var events = new SdlEvents(stage, _window);
        var pace = new FramePace();
        // Starts afresh with each run, so the time that a guest took is not counted as one huge
        // frame.
        var last = Stopwatch.GetTimestamp();
        // Deliver comes last, so when another condition ends the loop the waiting events stay in
        // the queue.
        while (!_wasToldToQuit && _loan is null && !stage.IsClosed && !stage.Scenes.IsStranded && events.Deliver())
        {
            var start = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(last, start);
            last = start;
            if (events.HasHeardAny)
            {
                pace.Wake();
            }

            stage.Update((float)elapsed.TotalSeconds);
            if (speaker is null)
            {
                // With no speaker to play the mixer's sound, the mixer is moved on by the frame's
                // time.
                stage.Mixer.Skip((float)elapsed.TotalSeconds);
            }

            speaker?.SetPaused(stage.IsPaused);
            var frame = pace.Follow(stage, elapsed);
            if (!stage.IsPaused)
            {
                stage.Renderer.Draw();
            }

            // The time already spent counts: a frame of 16 ms that took 5 ms of work rests for 11
            // ms.
            Rest(frame - Stopwatch.GetElapsedTime(start), pace.WakesForEvents);
        }

        // A signal to quit outweighs a pending loan.
        return _loan is not null && !_wasToldToQuit;
    }

    public void SetTextInput(bool active) =>
        _ = active ? SDL_StartTextInput(_window.Handle) : SDL_StopTextInput(_window.Handle);

    // SDL hands the link to the system's opener as one argument: no shell ever sees it.
    public bool OpenLink(Uri link) => SDL_OpenURL(link.AbsoluteUri);

    /// <summary>
    /// The window goes before SDL_Quit, as it needs SDL. The signal handlers go last, so a signal
    /// during the teardown does not cut it short.
    /// </summary>
    public void Dispose()
    {
        _network.Dispose();
        _window.Dispose();
        SDL_Quit();
        Array.ForEach(_signals, signal => signal.Dispose());
    }

    private static void Rest(TimeSpan spare, bool wakesForEvents)
    {
        if (spare <= TimeSpan.Zero)
        {
            return;
        }

        if (wakesForEvents)
        {
            // The null leaves the event in the queue for the next Deliver. Rounding up turns 0.4
            // ms into 1, where 0 would not wait at all.
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(spare.TotalMilliseconds));
        }
        else
        {
            SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }
    }

    private static List<string> ReadLanguages()
    {
        using var locales = SDL_GetPreferredLocales();
        var tags = new List<string>();
        for (var i = 0; i < locales?.Count; i++)
        {
            // "en" and "US" give "en-US"; a locale without a country gives "en-", which is trimmed
            // to "en".
            tags.Add($"{PtrToStringUTF8(locales[i].language)}-{PtrToStringUTF8(locales[i].country)}".TrimEnd('-'));
        }

        return tags;
    }

    /// <summary>
    /// Cancelling the signal keeps the system from ending the process at once, which leaves Run
    /// time to finish.
    /// </summary>
    private PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => context.Cancel = _wasToldToQuit = true);

    public IMicrophone Microphone { get; } = new SdlMicrophone();

    public ICamera Camera { get; } = new SdlCamera();
}
