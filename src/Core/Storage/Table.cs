using Microsoft.Data.Sqlite;

namespace Plumfeld.Core.Storage;

/// <summary>One of the two tables of a save file. Each maps a key to a value.</summary>
internal sealed class Table(string name, string column, string columnType, string read, string written)
{
    // Records travel as bytes, so that one that is not even text is set aside exactly as it was.
    public static readonly Table Records =
        new("records", "json", "TEXT", read: "CAST(ifnull(json, '') AS BLOB)", written: "CAST($value AS TEXT)");

    // With no column type, SQLite keeps the text "1", the integer 1 and the real 1.0 apart.
    public static readonly Table Prefs = new("prefs", "value", "", read: "value", written: "$value");

    public void Create(SqliteConnection connection) =>
        connection.Execute($"CREATE TABLE {name} (key TEXT PRIMARY KEY, {column} {columnType})");

    /// <summary>Writes nothing, but fails as a write would: on a lock, or when the key is not unique.</summary>
    public void Probe(SqliteConnection connection) =>
        connection.Execute($"INSERT INTO {name} (key) SELECT '' WHERE false ON CONFLICT (key) DO NOTHING");

    public Dictionary<string, object> ReadAll(SqliteConnection connection)
    {
        var rows = new Dictionary<string, object>();
        foreach (var row in connection.Rows($"SELECT key, {read} FROM {name} WHERE key NOTNULL AND {read} NOTNULL"))
        {
            rows[row.GetString(0)] = row.GetValue(1);
        }

        return rows;
    }

    /// <summary>Without a value, the row goes.</summary>
    public void Write(SqliteConnection connection, string key, object? value) => connection.Execute(
        value is null
            ? $"DELETE FROM {name} WHERE key = $key"
            : $"REPLACE INTO {name} (key, {column}) VALUES ($key, {written})",
        key,
        value);
}
