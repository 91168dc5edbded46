using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace SushiFocus.Engine.Storage;

/// <summary>
/// The prefs table in one SQLite file. A write is one committed, synced transaction that waits at most
/// <see cref="BusyWaitMilliseconds"/> for a lock held elsewhere; every failure is thrown to the store.
/// </summary>
internal sealed class StoreFile : IDisposable
{
    /// <summary>How long a write waits for another process's lock before it gives up for now.</summary>
    public const int BusyWaitMilliseconds = 40;

    private const int SqliteError = 1;

    private readonly SqliteConnection connection;

    private StoreFile(SqliteConnection connection) => this.connection = connection;

    /// <summary>Opens the file for writing, creating it and the table when absent.</summary>
    public static StoreFile Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        MatchSharedMemoryMode(path);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Exec(connection, "PRAGMA journal_mode=WAL");
            Exec(connection, "PRAGMA synchronous=FULL");
            Exec(connection, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL)");
            CheckShape(connection);
            return new StoreFile(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // SQLite makes the shared-memory file with the save's mode. One made while the save was read-only stays
    // read-only after the save is made writable again, and would keep every later write out.
    private static void MatchSharedMemoryMode(string path)
    {
        var shared = path + "-shm";
        if (OperatingSystem.IsWindows() || !File.Exists(path) || !File.Exists(shared)) return;
        try
        {
            var mode = File.GetUnixFileMode(path);
            if (File.GetUnixFileMode(shared) == mode) return;
            using (File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite))
            {
                // Only a save this user may write lends its mode.
            }
            File.SetUnixFileMode(shared, mode);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not ours to change; the open below reports what it finds.
        }
    }

    /// <summary>
    /// Every stored value, read without writing anything (a writer could rewrite the journal files of a
    /// damaged store); empty when there is no file. Damage is an <see cref="InvalidDataException"/>.
    /// </summary>
    public static Dictionary<string, StoredValue> ReadAll(string path)
    {
        if (!File.Exists(path)) return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadOnly);
            return ReadAll(connection);
        }
        catch (SqliteException e) when (!StoreFailure.IsDamage(e) && !HasJournal(path))
        {
            // A journal-mode file cannot make its shared-memory file in a folder we may not write or on a
            // full disk; with no journal left to replay it can be read as it stands.
            using var connection = Connect(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
            return ReadAll(connection);
        }
    }

    // The failed attempt itself may leave an empty journal behind; only one with content must be replayed.
    private static bool HasJournal(string path)
    {
        var journal = new FileInfo(path + "-wal");
        return journal.Exists && journal.Length > 0;
    }

    private static Dictionary<string, StoredValue> ReadAll(SqliteConnection connection)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var integrity = Scalar(connection, "PRAGMA integrity_check") as string;
        if (integrity != "ok") throw new InvalidDataException($"integrity check says '{integrity}'");
        if (Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'")) == 0) return values;
        CheckShape(connection);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var kind = reader.GetString(1);
            object value = kind switch
            {
                StoredValue.IntKind => reader.GetInt64(2),
                StoredValue.FloatKind => reader.GetDouble(2),
                StoredValue.StringKind => reader.GetString(2),
                _ => reader.GetValue(2),
            };
            values[reader.GetString(0)] = new StoredValue(kind, value);
        }
        return values;
    }

    /// <summary>Applies the changes in one transaction: all of them are on disk when this returns, or none.</summary>
    public void Write(PendingChanges pending)
    {
        Exec(connection, "BEGIN IMMEDIATE");
        try
        {
            if (pending.ClearAll) Run("DELETE FROM prefs");
            foreach (var (key, value) in pending.Changes)
            {
                if (value is { } v)
                {
                    Run("INSERT INTO prefs(key, kind, value) VALUES($key, $kind, $value) " +
                        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
                        ("$key", key), ("$kind", v.Kind), ("$value", v.Value));
                }
                else
                {
                    Run("DELETE FROM prefs WHERE key = $key", ("$key", key));
                }
            }
            Exec(connection, "COMMIT");
        }
        catch
        {
            // A failed COMMIT may already have rolled back; a second rollback only says so.
            raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
    }

    public void Dispose() => connection.Dispose();

    private void Run(string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    // An old or foreign table of the same name must not pass as ours.
    private static void CheckShape(SqliteConnection connection)
    {
        try
        {
            Scalar(connection, "SELECT key, kind, value FROM prefs LIMIT 0");
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteError)
        {
            throw new InvalidDataException($"the prefs table is not the game's ({e.Message})");
        }
    }

    private static SqliteConnection Connect(string source, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = mode,
            // Without pooling the file is really closed on dispose, so it can be moved or reopened at once.
            Pooling = false,
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // The client's own retry loop would hold the frame for a second or more; the engine's wait is short.
            Exec(connection, $"PRAGMA busy_timeout={BusyWaitMilliseconds}");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Exec(SqliteConnection connection, string sql) =>
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(connection.Handle, sql), connection.Handle);

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
