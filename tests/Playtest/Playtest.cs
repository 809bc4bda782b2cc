using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Plumfeld.App;
using Plumfeld.App.Launch;
using Plumfeld.Core.Storage;
using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Headless;

namespace Plumfeld.Playtesting;

/// <summary>The real app on the headless host. Any error that it logs fails the playtest, unless it is expected.</summary>
public sealed partial class Playtest : IDisposable
{
    private const float LongestWait = 30;

    private readonly PlaytestOptions _options;
    private readonly TempFolder? _ownFolder;
    private readonly Queue<LogEntry> _unjudgedErrors = new();
    private readonly List<string> _expectedErrors = [];
    private DataFolder? _data;
    private PlumfeldApp? _app;

    /// <summary>Sets the computer up, and does not start the app yet.</summary>
    public Playtest(PlaytestOptions? options = null)
    {
        _options = options ?? new PlaytestOptions();
        DataFolder = _options.DataFolder ?? (_ownFolder = new TempFolder()).Path;
        Host = new HeadlessHost(new MemoryDisplay(_options.Window), new SteppedClock(_options.UtcNow), _options.Seed)
        {
            Languages = [_options.SystemLanguage],
        };
    }

    /// <summary>Raised after each frame.</summary>
    public event Action? Stepped;

    public string DataFolder { get; }

    public HeadlessHost Host { get; }

    /// <summary>The running app's stage, made current so that static helpers find it.</summary>
    public Stage Stage
    {
        get
        {
            var stage = _app?.Stage ?? throw new PlaytestException("The app is not running.");
            stage.Enter();
            return stage;
        }
    }

    public List<LogEntry> Log { get; } = [];

    /// <summary>The ids of the sounds that began to play, in order.</summary>
    public List<string> Heard { get; } = [];

    public T Get<T>() where T : notnull => Stage.Get<T>();

    /// <summary>Lets errors pass that hold this text.</summary>
    public Playtest Expect(string error)
    {
        _expectedErrors.Add(error);
        return this;
    }

    /// <summary>Starts the app and runs it to the first frame of its boot scene.</summary>
    public Playtest Launch()
    {
        var launch = new LaunchOptions(
            DataFolder, Host.Display.Size, _options.SettingsFile, _options.DebugPanel, _options.FirstScene);
        var settings = AppSettings.Load(launch.SettingsFile);
        _data = Core.Storage.DataFolder.Claim(DataFolder);
        _app = new PlumfeldApp(Host, launch, settings, _data, NullLogger.Instance, _options.Rebind);
        Stage.Journal.Written += Record;
        Stage.Mixer.Started += clip => Heard.Add(clip.Name);
        _app.Start();
        Until(() => Stage.Scenes.Loaded.Count > 0, "the boot scene");
        return this;
    }

    /// <summary>Closes the window: the app saves and ends.</summary>
    public void Quit()
    {
        Stage.Quit();
        Kill();
        JudgeErrors();
    }

    /// <summary>Pulls the plug: the app gets no chance to save.</summary>
    public void Kill()
    {
        _app?.Dispose();
        _data?.Dispose();
        (_app, _data) = (null, null);
    }

    public void Restart()
    {
        Quit();
        Launch();
    }

    /// <summary>Minimises the window for a while of the wall clock.</summary>
    public void Away(TimeSpan time)
    {
        Stage.SetPaused(true);
        Step();
        Host.Clock.UtcNow += time;
        Stage.SetPaused(false);
        Step();
    }

    public void Step()
    {
        Host.Step(Stage);
        JudgeErrors();
        Stepped?.Invoke();
    }

    public void Wait(float seconds)
    {
        for (var frames = MathF.Round(seconds / HeadlessHost.FrameSeconds); frames > 0; frames--)
        {
            Step();
        }
    }

    public void Until(Func<bool> condition, string what)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * HeadlessHost.FrameSeconds > LongestWait)
            {
                throw new PlaytestException($"Waited {LongestWait} seconds in vain for {what}.");
            }

            Step();
        }
    }

    public void Dispose()
    {
        Kill();
        _ownFolder?.Dispose();
        JudgeErrors();
    }

    private void Record(LogEntry entry)
    {
        Log.Add(entry);
        if (entry.Level >= LogLevel.Error)
        {
            _unjudgedErrors.Enqueue(entry);
        }
    }

    private void JudgeErrors()
    {
        while (_unjudgedErrors.TryDequeue(out var error))
        {
            if (!_expectedErrors.Exists(error.Message.Contains))
            {
                _unjudgedErrors.Clear();
                throw new PlaytestException($"The app logged an error: {error.Message}", error.Exception);
            }
        }
    }
}
