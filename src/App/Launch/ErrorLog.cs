using Microsoft.Extensions.Logging;

namespace Plumfeld.App.Launch;

/// <summary>Writes each entry as one line to the console, and in full to a file that never grows large.</summary>
public sealed class ErrorLog(TextWriter console) : ILogger
{
    public const string FileName = "errors.log";
    public const int LargestFile = 256 << 10;

    /// <summary>Set once the data folder is ours. When it is full, it takes the place of the one before.</summary>
    public string? File { get; set; }

    public void Write(string message, Exception? exception = null)
    {
        console.WriteLine($"plumfeld: {message.ReplaceLineEndings(" ").Trim()}");
        if (File is null)
        {
            return;
        }

        try
        {
            if (new FileInfo(File) is { Exists: true, Length: > LargestFile } full)
            {
                full.MoveTo(Path.ChangeExtension(File, ".old.log"), overwrite: true);
            }

            var entry = $"{TimeProvider.System.GetUtcNow():u} {exception?.ToString() ?? message}";
            System.IO.File.AppendAllLines(File, [entry]);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The console has the line, and there is nowhere left to say that the disk does not.
        }
    }

    void ILogger.Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            Write(formatter(state, exception), exception);
        }
    }

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;
}
