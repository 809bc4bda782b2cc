/*
 * Owns a temporary data folder for the tests and gives them two ways in: Open makes a real
 * SaveStore, while Connect and Sql reach the same file past it. The caller disposes what it opens.
 * The stores share one Log, so a test can count errors over several runs.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;
using Plumfeld.Core.Storage;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Headless;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Core.Storage;

/// <summary>A claimed data folder, to open stores on and to tamper with.</summary>
internal sealed class SaveFolder : IDisposable
{
    private readonly TempFolder _temp = new();

    public SaveFolder() => Data = DataFolder.Claim(_temp.Path);

    public DataFolder Data { get; }

    public string SavePath => Data[SaveStore.FileName];

    public List<LogEntry> Log { get; } = [];

    /// <summary>
    /// The pattern ends in .db, so a -wal file set aside with its save is not listed.
    /// </summary>
    public string[] FilesSetAside => [.. Directory.GetFiles(Data.Path, "*.damaged-*.db").Order()];

    public SaveStore Open()
    {
        var journal = new Journal(NullLogger.Instance);
        journal.Written += Log.Add;
        return new SaveStore(Data, journal, new SteppedClock(TestStage.Noon));
    }

    public SqliteConnection Connect()
    {
        // A pooled connection could keep the file open after disposal, in the way of tests that
        // replace or delete it.
        var connection = new SqliteConnection($"Data Source={SavePath};Pooling=false");
        connection.Open();
        return connection;
    }

    /// <summary>Runs SQL on the save as another program would, and gives the first value.</summary>
    public object? Sql(string sql)
    {
        using var connection = Connect();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    public void Dispose()
    {
        Data.Dispose();
        _temp.Dispose();
    }
}
