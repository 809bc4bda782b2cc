using Microsoft.Data.Sqlite;

namespace Plumfeld.Core.Storage;

public sealed partial class SaveStore
{
    private SaveContents? ReadBackup()
    {
        if (!File.Exists(_folder[BackupName]))
        {
            return null;
        }

        try
        {
            using var connection = Sql.Open(_folder[BackupName], SqliteOpenMode.ReadOnly);
            return SaveContents.Read(connection);
        }
        catch (Exception exception) when (exception.IsDamage() || (exception.IsFileFailure() && !exception.IsLock()))
        {
            Report($"The backup of the save was damaged and has been set aside as \"{SetAside(BackupName)}\".");
            return null;
        }
    }

    /// <summary>
    /// Brings the backup up to date. Only its loader can tell whether a record is sound, so the backup keeps the
    /// copy it has of each record until a newer one has been loaded: that is <paramref name="provenKey"/>.
    /// </summary>
    private void RefreshBackup(string? provenKey = null)
    {
        var fresh = new SaveContents { Records = new(_file.Contents.Records), Prefs = new(_file.Contents.Prefs) };
        foreach (var (key, json) in _backup?.Records ?? [])
        {
            if (key != provenKey)
            {
                fresh.Records[key] = json;
            }
        }

        if (_backup is null || !fresh.IsSameAs(_backup))
        {
            Writing(() =>
            {
                fresh.WriteTo(_folder[BackupName]);
                _backup = fresh;
            });
        }
    }
}
