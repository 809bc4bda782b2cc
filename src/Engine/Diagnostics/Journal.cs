using Microsoft.Extensions.Logging;
using Plumfeld.Engine.Content;

namespace Plumfeld.Engine.Diagnostics;

/// <summary>A line of the log. <paramref name="Exception"/> is set for errors that nobody expected.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The log of one stage.</summary>
public sealed class Journal(ILogger logger)
{
    /// <summary>Raised for every entry, also for those below <see cref="MinimumLevel"/>.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>Entries below this level do not reach the logger.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Information;

    public void Write(LogLevel level, string message, Exception? exception = null)
    {
        if (level >= MinimumLevel)
        {
            logger.Log(level, default, message, exception, static (text, _) => text);
        }

        Written?.Invoke(new LogEntry(level, message, exception));
    }

    /// <summary>Content that cannot be had is no fault of the code: its message says all there is to say.</summary>
    public void Write(Exception exception) =>
        Write(LogLevel.Error, exception.Message, exception is ContentException ? null : exception);

    /// <summary>Runs app code that the engine calls, so that its failure is logged and the frame goes on.</summary>
    public void Guard(Action action) => Guard(action, static run => run());

    /// <inheritdoc cref="Guard(Action)"/>
    public void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Write(exception);
        }
    }
}
