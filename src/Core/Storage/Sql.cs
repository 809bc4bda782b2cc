using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Plumfeld.Core.Storage;

/// <summary>The little that the save files need of SQLite.</summary>
internal static class Sql
{
    // The shortest wait that the driver offers: to it, 0 means for ever.
    private const int LockWaitSeconds = 1;

    public static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        };
        var connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        return connection;
    }

    public static void Execute(this SqliteConnection connection, string sql, string? key = null, object? value = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    public static IEnumerable<SqliteDataReader> Rows(this SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            yield return reader;
        }
    }

    /// <summary>Closing would otherwise fold the write-ahead log into the file, and then delete the log.</summary>
    public static void CloseUntouched(this SqliteConnection connection)
    {
        sqlite3_db_config(connection.Handle, SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        connection.Dispose();
    }

    /// <summary>The file's content is at fault. A missing table or column is SQLite's general error.</summary>
    public static bool IsDamage(this Exception exception) => exception
        is InvalidDataException
        or SqliteException { SqliteErrorCode: SQLITE_CORRUPT or SQLITE_NOTADB or SQLITE_ERROR };

    public static bool IsLock(this Exception exception) =>
        exception is SqliteException { SqliteErrorCode: SQLITE_BUSY or SQLITE_LOCKED };

    public static bool IsFileFailure(this Exception exception) =>
        exception is SqliteException or IOException or UnauthorizedAccessException;
}
