using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;

namespace Plumfeld.Playtesting.Commands;

/// <summary>
/// Another program that reads the save of a running app, again and again, and keeps each player's record that it
/// finds committed: in write-ahead logging, a reader sees a transaction once its commit has returned.
/// </summary>
internal sealed class SaveReader : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(1);

    private readonly SqliteConnection _connection;
    private readonly Thread _thread;
    private readonly List<(PlayerFound Player, long At)> _seen = [];
    private volatile bool _stopping;

    /// <summary>Reads once at once, and then beside the caller until disposed.</summary>
    public SaveReader(string folder)
    {
        var path = Path.Combine(folder, SaveStore.FileName);
        _connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=false;Default Timeout=1");
        _connection.Open();
        _seen.Add((Read() ?? throw new PlaytestException("The save holds no player's record."), Stopwatch.GetTimestamp()));
        _thread = new Thread(Follow) { IsBackground = true, Name = "save reader" };
        _thread.Start();
    }

    /// <summary>Each record that differed from the one before, in the order seen, from the first read on.</summary>
    public IReadOnlyList<PlayerFound> Seen
    {
        get
        {
            lock (_seen)
            {
                return [.. _seen.Select(seen => seen.Player)];
            }
        }
    }

    public PlayerFound Latest
    {
        get
        {
            lock (_seen)
            {
                return _seen[^1].Player;
            }
        }
    }

    /// <summary>When a record that matches was first seen after a moment on the <see cref="Stopwatch"/>, if it was.</summary>
    public long? FirstSeen(Func<PlayerFound, bool> match, long after)
    {
        lock (_seen)
        {
            return _seen.Find(seen => seen.At > after && match(seen.Player)) is { At: > 0 } found ? found.At : null;
        }
    }

    /// <summary>Reads no more; what was seen stays.</summary>
    public void Stop()
    {
        _stopping = true;
        _thread.Join();
    }

    public void Dispose()
    {
        Stop();
        _connection.Dispose();
    }

    private void Follow()
    {
        while (!_stopping)
        {
            if (Read() is { } found && found != Latest)
            {
                lock (_seen)
                {
                    _seen.Add((found, Stopwatch.GetTimestamp()));
                }
            }

            RealTime.Pause(Interval);
        }
    }

    private PlayerFound? Read()
    {
        try
        {
            using var query = _connection.CreateCommand();
            query.CommandText = "SELECT json FROM records WHERE key = $key";
            query.Parameters.AddWithValue("$key", ProgressManager.RecordKey);
            return query.ExecuteScalar() is string json ? PlayerFound.Parse(json) : null;
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is SQLitePCL.raw.SQLITE_BUSY)
        {
            // The writer holds the log's index for a moment: the next look sees the same commit.
            return null;
        }
    }
}
