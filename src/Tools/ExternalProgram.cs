using System.ComponentModel;
using System.Diagnostics;

namespace Plumfeld.Tools;

/// <summary>A program on the user's path, and the Debian package that brings it.</summary>
public sealed class ExternalProgram(string name, string package)
{
    public string Name => name;

    /// <summary>Runs the program to its end. A failure is reported against <paramref name="place"/>.</summary>
    public void Run(string place, params IEnumerable<string> arguments)
    {
        using var process = Start(place, arguments);
        var complaints = process.StandardError.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            var reason = complaints.FirstOrDefault(TellsOfFailure) ?? complaints.LastOrDefault();
            throw new ToolException($"{place}: {reason ?? $"{name} ended with code {process.ExitCode}"}");
        }
    }

    // The cause comes amid warnings and usage text.
    private static bool TellsOfFailure(string line) =>
        line.Contains("fail", StringComparison.OrdinalIgnoreCase)
        || line.Contains("error", StringComparison.OrdinalIgnoreCase);

    private Process Start(string place, IEnumerable<string> arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardError = true })!;
        }
        catch (Win32Exception)
        {
            throw new ToolException($"{place}: cannot start {name}; install the Debian package {package}");
        }
    }
}
