using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Storage;

/// <summary>
/// Typed key/value preferences in an SQLite file; each set is committed and synced before it returns,
/// a damaged file is moved aside rather than overwritten, and failures are logged instead of thrown.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.db";

    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    private readonly object gate = new();
    private readonly SqliteConnection connection;

    private PreferenceStore(SqliteConnection connection, string? filePath)
    {
        this.connection = connection;
        FilePath = filePath;
    }

    /// <summary>The database file, or null when no file could be used and values live only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Opens prefs.db in the folder, setting a damaged file aside and starting afresh when needed.</summary>
    public static PreferenceStore Open(string directory)
    {
        var path = Path.Combine(Path.GetFullPath(directory), FileName);
        if (TryOpenFile(path, out var connection, out var failure, out var busy)) return new PreferenceStore(connection, path);
        // A file held by another running copy of the game is healthy; taking it away would split the saves.
        if (File.Exists(path) && !busy)
        {
            Log.Error($"Preferences file '{path}' is damaged ({failure}); it is set aside and a new one is started.");
            if (DamagedFiles.SetAside(path) && TryOpenFile(path, out connection, out failure, out _)) return new PreferenceStore(connection, path);
        }
        Log.Error($"Preferences cannot be stored in '{path}' ({failure}); they are kept in memory for this run only.");
        return new PreferenceStore(OpenInMemory(), null);
    }

    public bool HasKey(string key) => Read(key, null, false, (_, _) => true);

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, IntKind, defaultValue, (r, i) => (int)r.GetInt64(i));

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, FloatKind, defaultValue, (r, i) => (float)r.GetDouble(i));

    public string GetString(string key, string defaultValue = "") =>
        Read(key, StringKind, defaultValue, (r, i) => r.GetString(i));

    public void SetInt(string key, int value) => Write(key, IntKind, value);

    public void SetFloat(string key, float value)
    {
        // SQLite turns NaN into NULL, which the table refuses.
        if (float.IsNaN(value))
        {
            Log.Warning($"Preference '{key}' was not set: NaN is not a storable number.");
            return;
        }
        Write(key, FloatKind, (double)value);
    }

    public void SetString(string key, string value)
    {
        if (value is null)
        {
            Log.Warning($"Preference '{key}' was given null; an empty text is stored.");
            value = "";
        }
        Write(key, StringKind, value);
    }

    public void DeleteKey(string key)
    {
        if (!IsUsableKey(key)) return;
        Execute($"delete preference '{key}'", "DELETE FROM prefs WHERE key = $key", ("$key", key));
    }

    public void DeleteAll() => Execute("delete all preferences", "DELETE FROM prefs");

    public void Dispose()
    {
        lock (gate) connection.Dispose();
    }

    private T Read<T>(string key, string? kind, T defaultValue, Func<SqliteDataReader, int, T> value)
    {
        if (!IsUsableKey(key)) return defaultValue;
        lock (gate)
        {
            try
            {
                using var command = connection.CreateCommand();
                command.CommandText = "SELECT kind, value FROM prefs WHERE key = $key";
                command.Parameters.AddWithValue("$key", key);
                using var reader = command.ExecuteReader();
                if (!reader.Read()) return defaultValue;
                return kind is null || reader.GetString(0) == kind ? value(reader, 1) : defaultValue;
            }
            catch (Exception e) when (IsStoreFailure(e))
            {
                Log.Error($"Reading preference '{key}' failed: {e.Message}");
                return defaultValue;
            }
        }
    }

    private void Write(string key, string kind, object value)
    {
        if (!IsUsableKey(key)) return;
        Execute(
            $"set preference '{key}'",
            "INSERT INTO prefs(key, kind, value) VALUES($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            ("$key", key), ("$kind", kind), ("$value", value));
    }

    private void Execute(string what, string sql, params (string Name, object Value)[] parameters)
    {
        lock (gate)
        {
            try
            {
                using var transaction = connection.BeginTransaction();
                using var command = connection.CreateCommand();
                command.Transaction = transaction;
                command.CommandText = sql;
                foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
                command.ExecuteNonQuery();
                transaction.Commit();
            }
            catch (Exception e) when (IsStoreFailure(e))
            {
                Log.Error($"Could not {what}: {e.Message}");
            }
        }
    }

    private static bool IsUsableKey(string key)
    {
        if (key is not null) return true;
        Log.Warning("A preference was asked for without a key.");
        return false;
    }

    private static bool IsStoreFailure(Exception e) =>
        e is SqliteException or InvalidOperationException or ObjectDisposedException or IOException or UnauthorizedAccessException;

    private static bool TryOpenFile(string path, [NotNullWhen(true)] out SqliteConnection? connection, out string failure, out bool busy)
    {
        SqliteConnection? opened = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Checked read-only first: a writer may rewrite or drop the journal files of a damaged store.
            if (File.Exists(path)) CheckIntegrity(path);
            opened = Connect(path, SqliteOpenMode.ReadWriteCreate);
            RunScalar(opened, "PRAGMA journal_mode=WAL");
            RunScalar(opened, "PRAGMA synchronous=FULL");
            CreateTable(opened);
            connection = opened;
            failure = "";
            busy = false;
            return true;
        }
        catch (Exception e) when (IsStoreFailure(e) || e is InvalidDataException)
        {
            opened?.Dispose();
            connection = null;
            failure = e.Message;
            busy = e is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked };
            return false;
        }
    }

    private static void CheckIntegrity(string path)
    {
        using var check = Connect(path, SqliteOpenMode.ReadOnly);
        var integrity = RunScalar(check, "PRAGMA integrity_check") as string;
        if (integrity != "ok") throw new InvalidDataException($"integrity check says '{integrity}'");
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // Without pooling the file is really closed on dispose, so it can be moved or reopened at once.
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqliteConnection OpenInMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        CreateTable(connection);
        return connection;
    }

    private static void CreateTable(SqliteConnection connection)
    {
        RunScalar(connection, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL)");
        // An old or foreign table of the same name must not pass as ours.
        RunScalar(connection, "SELECT key, kind, value FROM prefs LIMIT 0");
    }

    private static object? RunScalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
