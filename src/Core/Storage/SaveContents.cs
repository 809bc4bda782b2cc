using System.Collections;
using Microsoft.Data.Sqlite;

namespace Plumfeld.Core.Storage;

/// <summary>All that a save file holds, in memory. A record is the bytes of its JSON.</summary>
internal sealed class SaveContents
{
    public Dictionary<string, object> Records { get; init; } = [];

    public Dictionary<string, object> Prefs { get; init; } = [];

    public static SaveContents Read(SqliteConnection connection) =>
        connection.Rows("PRAGMA integrity_check").All(finding => finding.GetString(0) == "ok")
            ? new SaveContents { Records = Table.Records.ReadAll(connection), Prefs = Table.Prefs.ReadAll(connection) }
            : throw new InvalidDataException("The file fails its integrity check.");

    public bool IsSameAs(SaveContents other) => AreSame(Records, other.Records) && AreSame(Prefs, other.Prefs);

    /// <summary>Makes the file beside the path and then renames it, so that nobody finds half of one.</summary>
    public void WriteTo(string path)
    {
        var draft = path + ".new";
        try
        {
            File.Delete(draft);
            using (var connection = Sql.Open(draft, SqliteOpenMode.ReadWriteCreate))
            {
                connection.Execute("PRAGMA journal_mode = OFF; PRAGMA synchronous = FULL; BEGIN");
                Fill(connection, Table.Records, Records);
                Fill(connection, Table.Prefs, Prefs);
                connection.Execute("COMMIT");
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // On a full disk, half a draft would keep the room that the next save needs.
            File.Delete(draft);
            throw;
        }
    }

    private static void Fill(SqliteConnection connection, Table table, Dictionary<string, object> rows)
    {
        table.Create(connection);
        foreach (var (key, value) in rows)
        {
            table.Write(connection, key, value);
        }
    }

    private static bool AreSame(Dictionary<string, object> rows, Dictionary<string, object> others) =>
        rows.Count == others.Count && rows.All(row =>
            StructuralComparisons.StructuralEqualityComparer.Equals(row.Value, others.GetValueOrDefault(row.Key)));
}
