using Microsoft.Data.Sqlite;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services.History;

public sealed partial class HistoryStore
{
    private const string AttemptColumns = """
        a.run_id, a.attempted_at, a.stage, a.dish_count, a.asked_id, a.tapped_id, a.first_try, a.correct, a.timed_out,
        a.reaction_ms, a.reaction_source, a.time_limit_ms, a.seed, r.started_at, r.total_stages
        """;

    /// <summary>Every finished run, oldest first.</summary>
    public List<RunSummary> FinishedRuns()
    {
        var runs = new List<RunSummary>();
        Query("SELECT id, started_at, ended_at, rate, brain_age, mean_rt_ms, median_rt_ms FROM runs WHERE ended_at IS NOT NULL ORDER BY ended_at, id",
            r => runs.Add(new RunSummary(r.GetInt64(0), r.GetInt64(1), r.GetInt64(2), (float)r.GetDouble(3),
                r.IsDBNull(4) ? null : r.GetInt32(4), OrNaN(r, 5), OrNaN(r, 6))));
        return runs;
    }

    public long AttemptCount()
    {
        long count = 0;
        Query("SELECT count(*) FROM attempts", r => count = r.GetInt64(0));
        return count;
    }

    /// <summary>The reaction times of one run's answered attempts, in milliseconds.</summary>
    public List<double> ReactionTimes(long runId)
    {
        var times = new List<double>();
        Query("SELECT reaction_ms FROM attempts WHERE run_id = $run AND reaction_ms IS NOT NULL", r => times.Add(r.GetDouble(0)), ("$run", runId));
        return times;
    }

    /// <summary>Every attempt in the order it was made, with its run's start time and length.</summary>
    public void ForEachAttempt(Action<AttemptRecord, RunContext> each, long sinceMs = long.MinValue) =>
        Query($"SELECT {AttemptColumns} FROM attempts a JOIN runs r ON r.id = a.run_id WHERE a.attempted_at >= $since ORDER BY a.id",
            r => each(ReadAttempt(r), new RunContext(r.GetInt64(13), r.GetInt32(14))), ("$since", sinceMs));

    private static AttemptRecord ReadAttempt(SqliteDataReader r) => new(
        r.GetInt64(0), r.GetInt64(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), r.IsDBNull(5) ? -1 : r.GetInt32(5),
        r.GetInt64(6) != 0, r.GetInt64(7) != 0, r.GetInt64(8) != 0, OrNaN(r, 9), HistoryCommands.ParseSource(r.GetString(10)),
        r.GetInt32(11), r.IsDBNull(12) ? null : r.GetInt32(12));

    private static double OrNaN(SqliteDataReader r, int column) => r.IsDBNull(column) ? double.NaN : r.GetDouble(column);

    private void Query(string sql, Action<SqliteDataReader> row, params (string Name, object Value)[] parameters)
    {
        Flush();
        lock (gate)
        {
            try
            {
                using var command = connection.CreateCommand();
                command.CommandText = sql;
                foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
                using var reader = command.ExecuteReader();
                while (reader.Read()) row(reader);
            }
            catch (Exception e) when (HistoryFile.IsFailure(e))
            {
                Log.Error($"Reading the history failed: {e.Message}");
            }
        }
    }
}
