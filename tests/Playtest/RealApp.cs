using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumfeld.Playtesting;

/// <summary>
/// A built app, run as a family runs it, in a window on the current X display. It is watched from outside: by what
/// the screen shows and by what the system knows of the process.
/// </summary>
internal sealed partial class RealApp : IDisposable
{
    private const int SigTerm = 15;

    // The kernel counts a process's time in ticks of this length on every Linux that the app runs on.
    private const double SecondsPerTick = 0.01;

    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);

    private readonly Process _process;

    private RealApp(Process process) => _process = process;

    public int Id => _process.Id;

    /// <summary>The window, once <see cref="FindWindow"/> has found it.</summary>
    public string Window { get; private set; } = "";

    /// <summary>The window's place on the screen, once <see cref="FindWindow"/> has found it.</summary>
    public SKRectI Area { get; private set; }

    /// <summary>Starts the app in a window of the size given, on a save of its own, without a sound device.</summary>
    public static RealApp Start(string appFolder, SKSizeI window, string dataFolder)
    {
        var start = new ProcessStartInfo(Path.Combine(appFolder, "plumfeld"))
        {
            ArgumentList = { "--window", $"{window.Width}x{window.Height}", "--data", dataFolder },
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy", ["SDL_VIDEO_DRIVER"] = "x11", ["LANG"] = "C" },
        };
        var process = Process.Start(start) ?? throw new PlaytestException($"{start.FileName} did not start.");
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
            {
                Console.Error.WriteLine($"app: {text}");
            }
        };
        process.BeginErrorReadLine();
        return new RealApp(process);
    }

    public void FindWindow()
    {
        Window = Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{Id}", "--name", "^Plumfeld$")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        var geometry = Run("xdotool", "getwindowgeometry", "--shell", Window).Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        Area = SKRectI.Create(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
    }

    public void Click(Vector2 point) => Run(
        "xdotool", "mousemove", "--window", Window, $"{(int)point.X}", $"{(int)point.Y}", "click", "1");

    /// <summary>Puts a finger down on a point, for <see cref="Lift"/> to lift.</summary>
    public void Press(Vector2 point) => Run(
        "xdotool", "mousemove", "--window", Window, $"{(int)point.X}", $"{(int)point.Y}", "mousedown", "1");

    /// <summary>Lifts the finger, which ends the tap, and returns at once: the helper that does it takes a while.</summary>
    public static Process Lift() =>
        Process.Start(new ProcessStartInfo("xdotool") { ArgumentList = { "mouseup", "1" } })
        ?? throw new PlaytestException("xdotool did not start.");

    /// <summary>Without a window manager nobody minimises a window; unmapped, it is hidden all the same.</summary>
    public void Hide() => Run("xdotool", "windowunmap", "--sync", Window);

    public void Show() => Run("xdotool", "windowmap", "--sync", Window);

    /// <summary>Resident memory now and at its highest, in MiB.</summary>
    public (double Now, double Peak) Memory()
    {
        var fields = File.ReadAllLines($"/proc/{Id}/status")
            .Select(line => line.Split(':', 2))
            .ToDictionary(pair => pair[0], pair => pair.Length > 1 ? pair[1].Trim() : "");
        return (MiB(fields["VmRSS"]), MiB(fields["VmHWM"]));

        static double MiB(string kilobytes) => double.Parse(kilobytes.Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
    }

    /// <summary>The share of one core that the process used over the time given, in percent.</summary>
    public double Cpu(TimeSpan over)
    {
        var before = CpuSeconds();
        var watch = Stopwatch.StartNew();
        RealTime.Pause(over);
        return (CpuSeconds() - before) / watch.Elapsed.TotalSeconds * 100;
    }

    /// <summary>Ends the app as the system does at log-out, and waits for it to have saved and gone.</summary>
    public void Stop()
    {
        if (!_process.HasExited)
        {
            _ = Kill(Id, SigTerm);
        }

        if (!_process.WaitForExit(LongestStart))
        {
            throw new PlaytestException("The app did not end on SIGTERM.");
        }

        if (_process.ExitCode != 0)
        {
            throw new PlaytestException($"The app ended on SIGTERM with code {_process.ExitCode}.");
        }
    }

    /// <summary>Pulls the plug with SIGKILL, which the app cannot hear, and waits for it to have gone.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    /// <summary>Runs a helper program and answers what it printed.</summary>
    public static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using var helper = Process.Start(start) ?? throw new PlaytestException($"{program} did not start.");
        var printed = helper.StandardOutput.ReadToEnd();
        if (!helper.WaitForExit(LongestStart) || helper.ExitCode != 0)
        {
            throw new PlaytestException($"{program} {string.Join(' ', arguments)} failed.");
        }

        return printed;
    }

    private double CpuSeconds()
    {
        // The name in brackets may hold spaces: the counted fields follow its closing bracket.
        var stat = File.ReadAllText($"/proc/{Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture))
            * SecondsPerTick;
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int process, int signal);
}
