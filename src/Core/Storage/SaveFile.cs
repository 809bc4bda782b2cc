using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Plumfeld.Core.Storage;

/// <summary>
/// The open save file. It is read once; after that, changes go to memory at once and to the file with the next
/// commit: one on the caller's thread, or one that a writer makes beside it. One write reaches the file at a time, in
/// the order in which the changes were made.
/// </summary>
internal sealed class SaveFile : IDisposable
{
    private const int SmallestPageBytes = 512;

    private readonly SqliteConnection _connection;
    private readonly Lock _disk = new();
    private readonly Lock _changes = new();
    private Dictionary<(Table Table, string Key), object?> _unwritten = [];
    private bool _writerCalled;
    private bool _closed;

    /// <summary>Opens a sound file that can be written. Any other is left as it was found.</summary>
    public SaveFile(string path)
    {
        // SQLite would fall back to reading a protected file, and would delete the log of an empty one.
        using (var file = File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite))
        {
            if (file.Length < SmallestPageBytes)
            {
                throw new InvalidDataException("The file is too short to be a database.");
            }
        }

        (_connection, Contents) = Open(path);
        try
        {
            Table.Records.Probe(_connection);
            Table.Prefs.Probe(_connection);
            _connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
        }
        catch
        {
            _connection.CloseUntouched();
            throw;
        }
    }

    /// <summary>What the file holds with every change made to it, written or not. Only the caller's thread reads it.</summary>
    public SaveContents Contents { get; }

    /// <summary>Sets a row, or removes it when there is no value. The next commit writes it.</summary>
    public void Change(Table table, string key, object? value)
    {
        var rows = table == Table.Records ? Contents.Records : Contents.Prefs;
        lock (_changes)
        {
            _unwritten[(table, key)] = value;
        }

        if (value is null)
        {
            rows.Remove(key);
        }
        else
        {
            rows[key] = value;
        }
    }

    /// <summary>
    /// Writes all changes or none, and returns when they are on the disk. After a failure they stay, and go with the
    /// next commit.
    /// </summary>
    public void Commit()
    {
        lock (_disk)
        {
            Write();
        }
    }

    /// <summary>
    /// Has a writer commit the changes soon, while the caller goes on. A failure is given to
    /// <paramref name="failed"/> on the writer's thread; the changes stay for the next commit.
    /// </summary>
    public void CommitBeside(Action<Exception> failed)
    {
        lock (_changes)
        {
            if (_writerCalled)
            {
                return;
            }

            _writerCalled = true;
            _ = Task.Run(() => WriteBeside(failed));
        }
    }

    /// <summary>Closes the file once the writer is done. What was never committed is lost.</summary>
    public void Dispose()
    {
        lock (_disk)
        {
            _closed = true;
            _connection.Dispose();
        }
    }

    /// <summary>
    /// Opens the file so that other programs may read it while the app runs, with the index of its log in a file
    /// beside it. Where there is no room for that file, as on a full disk, the index stays in memory and the file is
    /// the app's alone until it ends, as its data folder is anyway.
    /// </summary>
    private static (SqliteConnection, SaveContents) Open(string path)
    {
        try
        {
            return Open(path, alone: false);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is SQLITE_IOERR or SQLITE_CANTOPEN)
        {
            return Open(path, alone: true);
        }
    }

    private static (SqliteConnection, SaveContents) Open(string path, bool alone)
    {
        var connection = Sql.Open(path, SqliteOpenMode.ReadWrite);
        try
        {
            if (alone)
            {
                connection.Execute("PRAGMA locking_mode = EXCLUSIVE");
            }

            return (connection, SaveContents.Read(connection));
        }
        catch
        {
            connection.CloseUntouched();
            throw;
        }
    }

    private void WriteBeside(Action<Exception> failed)
    {
        lock (_disk)
        {
            if (_closed)
            {
                return;
            }

            // Changes from now on call the writer again.
            lock (_changes)
            {
                _writerCalled = false;
            }

            try
            {
                Write();
            }
            catch (Exception exception)
            {
                failed(exception);
            }
        }
    }

    private void Write()
    {
        Dictionary<(Table Table, string Key), object?> batch;
        lock (_changes)
        {
            if (_unwritten.Count == 0)
            {
                return;
            }

            (batch, _unwritten) = (_unwritten, []);
        }

        try
        {
            using var transaction = _connection.BeginTransaction();
            foreach (var ((table, key), value) in batch)
            {
                table.Write(_connection, key, value);
            }

            transaction.Commit();
        }
        catch
        {
            // A change made since is newer than the one that failed.
            lock (_changes)
            {
                foreach (var (row, value) in batch)
                {
                    _unwritten.TryAdd(row, value);
                }
            }

            throw;
        }
    }
}
