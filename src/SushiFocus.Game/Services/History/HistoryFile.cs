using Microsoft.Data.Sqlite;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Storage;

namespace SushiFocus.Game.Services.History;

/// <summary>
/// Opens history.db at the current schema. Only a file that is damaged (corrupt, not a database, failing
/// its integrity check) is moved aside and started afresh; a healthy file that cannot be used (read-only,
/// locked, from a newer game) is left alone and the history lives in memory for the session.
/// </summary>
internal static class HistoryFile
{
    public static (SqliteConnection Connection, string? Path) Open(string directory)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetFullPath(directory), HistoryStore.FileName);
        var (connection, failure) = TryOpen(path);
        if (connection is not null) return (connection, path);
        if (failure is not null && StoreFailure.IsDamage(failure))
        {
            Log.Error($"History file '{path}' is damaged ({failure.Message}); it is set aside and a new one is started.");
            if (DamagedFiles.SetAside(path))
            {
                (connection, failure) = TryOpen(path);
                if (connection is not null) return (connection, path);
            }
        }
        Log.Warning($"The history cannot be stored in '{path}' ({failure?.Message}); this session's attempts are kept in memory only.");
        var memory = new SqliteConnection("Data Source=:memory:");
        memory.Open();
        HistorySchema.Migrate(memory);
        return (memory, null);
    }

    public static bool IsFailure(Exception e) =>
        e is SqliteException or InvalidOperationException or InvalidDataException or IOException or UnauthorizedAccessException;

    private static (SqliteConnection?, Exception?) TryOpen(string path)
    {
        SqliteConnection? opened = null;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            // Checked read-only first, so a damaged file's journal is not rewritten before it is set aside.
            if (File.Exists(path)) CheckIntegrity(path);
            opened = Connect(path, SqliteOpenMode.ReadWriteCreate);
            Run(opened, "PRAGMA journal_mode=WAL");
            Run(opened, "PRAGMA synchronous=NORMAL");
            Run(opened, "PRAGMA busy_timeout=200");
            HistorySchema.Migrate(opened);
            return (opened, null);
        }
        catch (Exception e) when (IsFailure(e))
        {
            opened?.Dispose();
            return (null, e);
        }
    }

    private static void CheckIntegrity(string path)
    {
        using var check = Connect(path, SqliteOpenMode.ReadOnly);
        var result = Run(check, "PRAGMA quick_check") as string;
        if (result != "ok") throw new InvalidDataException($"integrity check says '{result}'");
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        // Without pooling the file is really closed on dispose, so it can be moved at once.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static object? Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
