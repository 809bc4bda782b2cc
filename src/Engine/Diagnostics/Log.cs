using Microsoft.Extensions.Logging;

namespace Plumfeld.Engine.Diagnostics;

/// <summary>Writes to the log of the current stage.</summary>
public static class Log
{
    public static void Info(string message) => Stage.Current.Journal.Write(LogLevel.Information, message);

    public static void Warning(string message) => Stage.Current.Journal.Write(LogLevel.Warning, message);

    public static void Error(string message) => Stage.Current.Journal.Write(LogLevel.Error, message);

    public static void Error(Exception exception) => Stage.Current.Journal.Write(exception);

    /// <summary>Awaits a step that the flow can go on without: its failure is logged, not passed on.</summary>
    public static async Task Attempt(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }
}
