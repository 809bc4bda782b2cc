using Microsoft.Data.Sqlite;
using Plumfeld.App.Launch;
using Plumfeld.Core.Progress;
using Plumfeld.Core.Storage;

namespace Plumfeld.Playtesting.Commands;

/// <summary>
/// The save of a data folder as the next start will find it, after a kill. It is read from copies, as another program
/// would, so that nothing that checks it can mend the files that the next start finds.
/// </summary>
internal sealed class KilledSave
{
    private readonly string _folder;
    private HashSet<string> _records;

    public KilledSave(string folder)
    {
        _folder = folder;
        _records = Read("Before the kills").Records;
    }

    /// <summary>Checks the files, and gives the player's record as they hold it.</summary>
    /// <exception cref="PlaytestException">
    /// The save or its backup fails its integrity check, a record is gone, a file was set aside as damaged or the app
    /// logged an error.
    /// </exception>
    public PlayerFound Check(string when)
    {
        var found = Read(when);
        if (_records.Except(found.Records).ToList() is [_, ..] lost)
        {
            throw new PlaytestException($"{when}: the save lost the records {string.Join(", ", lost)}.");
        }

        if (Directory.GetFiles(_folder, "*.damaged-*") is [var aside, ..])
        {
            throw new PlaytestException($"{when}: a save was set aside as damaged: {aside}.");
        }

        if (File.Exists(Path.Combine(_folder, ErrorLog.FileName)))
        {
            var errors = File.ReadAllText(Path.Combine(_folder, ErrorLog.FileName));
            throw new PlaytestException($"{when}: the app logged errors: {errors}");
        }

        _records = found.Records;
        return found.Player;
    }

    private (PlayerFound Player, HashSet<string> Records) Read(string when)
    {
        using var copies = new TempFolder();
        foreach (var file in Directory.GetFiles(_folder, "save*.db*"))
        {
            File.Copy(file, copies[Path.GetFileName(file)]);
        }

        if (File.Exists(copies[SaveStore.BackupName]))
        {
            using var backup = Connect(copies[SaveStore.BackupName]);
            CheckIntegrity(backup, $"{when}: the backup");
        }

        using var save = Connect(copies[SaveStore.FileName]);
        CheckIntegrity(save, $"{when}: the save");
        var records = new HashSet<string>();
        var player = new PlayerFound(0, 0);
        using var query = new SqliteCommand("SELECT key, json FROM records", save);
        using var rows = query.ExecuteReader();
        while (rows.Read())
        {
            records.Add(rows.GetString(0));
            if (rows.GetString(0) == ProgressManager.RecordKey)
            {
                player = PlayerFound.Parse(rows.GetString(1));
            }
        }

        return (player, records);
    }

    private static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=false");
        connection.Open();
        return connection;
    }

    private static void CheckIntegrity(SqliteConnection connection, string what)
    {
        using var check = new SqliteCommand("PRAGMA integrity_check", connection);
        if (check.ExecuteScalar() is not "ok")
        {
            throw new PlaytestException($"{what} fails its integrity check.");
        }
    }
}
