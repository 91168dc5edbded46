using SQLitePCL;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services.History;

// Rows are read through SQLite's own statement calls: the screen reads the whole log each time it opens,
// and the data reader's cost per value would make that several times slower.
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
        Rows("SELECT id, started_at, ended_at, rate, brain_age, mean_rt_ms, median_rt_ms FROM runs WHERE ended_at IS NOT NULL ORDER BY ended_at, id",
            s => runs.Add(new RunSummary(raw.sqlite3_column_int64(s, 0), raw.sqlite3_column_int64(s, 1), raw.sqlite3_column_int64(s, 2),
                (float)raw.sqlite3_column_double(s, 3), IsNull(s, 4) ? null : raw.sqlite3_column_int(s, 4), OrNaN(s, 5), OrNaN(s, 6))));
        return runs;
    }

    /// <summary>The reaction times of one run's answered attempts, in milliseconds.</summary>
    public List<double> ReactionTimes(long runId)
    {
        var times = new List<double>();
        Rows("SELECT reaction_ms FROM attempts WHERE run_id = ?1 AND reaction_ms IS NOT NULL", s => times.Add(raw.sqlite3_column_double(s, 0)), runId);
        return times;
    }

    /// <summary>Every attempt in the order it was made, with its run's start time and length.</summary>
    public void ForEachAttempt(Action<AttemptRecord, RunContext> each) =>
        Rows($"SELECT {AttemptColumns} FROM attempts a JOIN runs r ON r.id = a.run_id ORDER BY a.id",
            s => each(ReadAttempt(s), new RunContext(raw.sqlite3_column_int64(s, 13), raw.sqlite3_column_int(s, 14))));

    /// <summary>Every first try placed in its tenth of its run.</summary>
    public void ForEachFirstTry(Action<TenthSample> each) =>
        Rows("SELECT a.stage, r.total_stages, a.correct, a.reaction_ms FROM attempts a JOIN runs r ON r.id = a.run_id WHERE a.first_try = 1",
            s => each(new TenthSample(HistoryStats.TenthOf(raw.sqlite3_column_int(s, 0), raw.sqlite3_column_int(s, 1)), raw.sqlite3_column_int(s, 2) != 0, OrNaN(s, 3))));

    /// <summary>The correct first tries since the time (Unix ms): their centred sums, and the latest <paramref name="latest"/> as points, oldest first.</summary>
    public (LineSums Sums, List<SearchPoint> Latest) SearchSince(long sinceMs, int latest)
    {
        const string points = "FROM attempts WHERE first_try = 1 AND correct = 1 AND reaction_ms IS NOT NULL AND attempted_at >= ?1";
        LineSums sums = default;
        // One pass of plain sums (SQLite's total() is compensated), centred here.
        Rows($"SELECT count(*), total(dish_count), total(reaction_ms), total(dish_count * dish_count), total(dish_count * reaction_ms), total(reaction_ms * reaction_ms) {points}",
            s => sums = LineSums.FromTotals(raw.sqlite3_column_int(s, 0), raw.sqlite3_column_double(s, 1), raw.sqlite3_column_double(s, 2),
                raw.sqlite3_column_double(s, 3), raw.sqlite3_column_double(s, 4), raw.sqlite3_column_double(s, 5)),
            sinceMs);
        var found = new List<SearchPoint>();
        Rows($"SELECT dish_count, reaction_ms FROM (SELECT dish_count, reaction_ms, id {points} ORDER BY id DESC LIMIT ?2) ORDER BY id",
            s => found.Add(new SearchPoint(raw.sqlite3_column_int(s, 0), raw.sqlite3_column_double(s, 1))), sinceMs, latest);
        return (sums, found);
    }

    /// <summary>All attempts counted by asked sushi, tapped sushi and outcome.</summary>
    public List<AnswerCount> AnswerCounts()
    {
        var counts = new List<AnswerCount>();
        Rows("SELECT asked_id, tapped_id, correct, count(*) FROM attempts GROUP BY asked_id, tapped_id, correct",
            s => counts.Add(new AnswerCount(raw.sqlite3_column_int(s, 0), IsNull(s, 1) ? -1 : raw.sqlite3_column_int(s, 1), raw.sqlite3_column_int(s, 2) != 0, raw.sqlite3_column_int(s, 3))));
        return counts;
    }

    private static AttemptRecord ReadAttempt(sqlite3_stmt s) => new(
        raw.sqlite3_column_int64(s, 0), raw.sqlite3_column_int64(s, 1), raw.sqlite3_column_int(s, 2), raw.sqlite3_column_int(s, 3),
        raw.sqlite3_column_int(s, 4), IsNull(s, 5) ? -1 : raw.sqlite3_column_int(s, 5),
        raw.sqlite3_column_int(s, 6) != 0, raw.sqlite3_column_int(s, 7) != 0, raw.sqlite3_column_int(s, 8) != 0, OrNaN(s, 9),
        HistoryCommands.ParseSource(raw.sqlite3_column_text(s, 10).utf8_to_string()),
        raw.sqlite3_column_int(s, 11), IsNull(s, 12) ? null : raw.sqlite3_column_int(s, 12));

    private static bool IsNull(sqlite3_stmt s, int column) => raw.sqlite3_column_type(s, column) == raw.SQLITE_NULL;

    private static double OrNaN(sqlite3_stmt s, int column) => IsNull(s, column) ? double.NaN : raw.sqlite3_column_double(s, column);

    // Waits for queued writes first, so a read sees everything written before it.
    private void Rows(string sql, Action<sqlite3_stmt> row, params long[] parameters)
    {
        Flush();
        lock (gate)
        {
            var db = connection.Handle!;
            if (raw.sqlite3_prepare_v2(db, sql, out sqlite3_stmt statement) != raw.SQLITE_OK)
            {
                Log.Error($"Reading the history failed: {raw.sqlite3_errmsg(db).utf8_to_string()}");
                return;
            }
            using (statement)
            {
                for (var i = 0; i < parameters.Length; i++) raw.sqlite3_bind_int64(statement, i + 1, parameters[i]);
                int step;
                while ((step = raw.sqlite3_step(statement)) == raw.SQLITE_ROW) row(statement);
                if (step != raw.SQLITE_DONE) Log.Error($"Reading the history stopped early: {raw.sqlite3_errmsg(db).utf8_to_string()}");
            }
        }
    }
}
