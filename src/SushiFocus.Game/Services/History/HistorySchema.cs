using Microsoft.Data.Sqlite;

namespace SushiFocus.Game.Services.History;

/// <summary>
/// The versions of history.db, kept in SQLite's user_version. Each step takes a file from the version
/// before it to its own and runs in one transaction with the version bump, so a stop mid-way leaves the old version.
/// </summary>
public static class HistorySchema
{
    /// <summary>Version 1: runs and attempts, reaction times from the frame clock only.</summary>
    public const string Version1 = """
        CREATE TABLE runs(
            id INTEGER PRIMARY KEY,
            started_at INTEGER NOT NULL,
            total_stages INTEGER NOT NULL,
            ended_at INTEGER,
            rate REAL,
            brain_age INTEGER,
            mean_rt_ms REAL,
            median_rt_ms REAL);
        CREATE TABLE attempts(
            id INTEGER PRIMARY KEY,
            run_id INTEGER NOT NULL REFERENCES runs(id),
            attempted_at INTEGER NOT NULL,
            stage INTEGER NOT NULL,
            dish_count INTEGER NOT NULL,
            asked_id INTEGER NOT NULL,
            tapped_id INTEGER,
            first_try INTEGER NOT NULL,
            correct INTEGER NOT NULL,
            timed_out INTEGER NOT NULL,
            reaction_ms REAL,
            time_limit_ms INTEGER NOT NULL,
            seed INTEGER);
        """;

    /// <summary>Version 2: each reaction time says whether it came from the press's read time; older rows came from the frame clock.</summary>
    public const string Version2 = """
        ALTER TABLE attempts ADD COLUMN reaction_source TEXT NOT NULL DEFAULT 'frame';
        CREATE INDEX attempts_by_time ON attempts(attempted_at);
        CREATE INDEX attempts_by_run ON attempts(run_id, stage);
        CREATE INDEX attempts_by_answer ON attempts(asked_id, tapped_id, correct);
        """;

    /// <summary>Version 3: a daily challenge's run names its date ("YYYY-MM-DD"); a normal run has none.</summary>
    public const string Version3 = "ALTER TABLE runs ADD COLUMN daily_date TEXT;";

    private static readonly string[] Steps = [Version1, Version2, Version3];

    public static int Current => Steps.Length;

    public static int VersionOf(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Brings the file up to <see cref="Current"/>; a file from a newer game is refused, not downgraded.</summary>
    public static void Migrate(SqliteConnection connection)
    {
        var version = VersionOf(connection);
        if (version > Current) throw new InvalidOperationException($"history.db is version {version}, newer than this game's {Current}.");
        for (; version < Current; version++)
        {
            using var transaction = connection.BeginTransaction();
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = Steps[version] + $"\nPRAGMA user_version = {version + 1};";
            command.ExecuteNonQuery();
            transaction.Commit();
        }
    }
}
