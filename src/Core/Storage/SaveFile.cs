using Microsoft.Data.Sqlite;

namespace Plumfeld.Core.Storage;

/// <summary>The open save file. It is read once; after that, changes go to memory and to the file.</summary>
internal sealed class SaveFile : IDisposable
{
    private const int SmallestPageBytes = 512;

    private readonly SqliteConnection _connection;
    private readonly Dictionary<(Table Table, string Key), object?> _unwritten = [];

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

        _connection = Sql.Open(path, SqliteOpenMode.ReadWrite);
        try
        {
            Contents = SaveContents.Read(_connection);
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

    public SaveContents Contents { get; }

    /// <summary>Sets a row, or removes it when there is no value. The next <see cref="Commit"/> writes it.</summary>
    public void Change(Table table, string key, object? value)
    {
        var rows = table == Table.Records ? Contents.Records : Contents.Prefs;
        _unwritten[(table, key)] = value;
        if (value is null)
        {
            rows.Remove(key);
        }
        else
        {
            rows[key] = value;
        }
    }

    /// <summary>Writes all changes or none. After a failure they stay, and go with the next commit.</summary>
    public void Commit()
    {
        using var transaction = _connection.BeginTransaction();
        foreach (var ((table, key), value) in _unwritten)
        {
            table.Write(_connection, key, value);
        }

        transaction.Commit();
        _unwritten.Clear();
    }

    public void Dispose() => _connection.Dispose();
}
