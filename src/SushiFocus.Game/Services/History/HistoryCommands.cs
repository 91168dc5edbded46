/*
 * Turns one queued HistoryWrite into one SQL statement and runs it at once on the caller's
 * connection. Apply picks the statement by the write's kind: a run's row is inserted first,
 * attempts then refer to it by id, and the run's end fills in the summary columns of that same
 * row. Values that mean "none" in memory are stored as NULL, which the store's reads turn back.
 * SourceText and ParseSource convert the reaction source to and from its stored text.
 */
using Microsoft.Data.Sqlite;

namespace SushiFocus.Game.Services.History;

/// <summary>The SQL of each kind of history change, with every value passed as a parameter.</summary>
internal static class HistoryCommands
{
    /// <summary>
    /// Runs inside the transaction it is given and neither commits nor rolls back, so the caller
    /// decides when several writes take effect together. A database error leaves here as an
    /// exception.
    /// </summary>
    public static void Apply(SqliteConnection connection, SqliteTransaction transaction, in HistoryWrite write)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        switch (write.Kind)
        {
            case HistoryWriteKind.RunBegun:
                // OR IGNORE keeps the existing row when the id is already there, so repeating a
                // begin does not overwrite the run's start or clear its summary.
                command.CommandText = "INSERT OR IGNORE INTO runs(id, started_at, total_stages, daily_date) VALUES($id, $started, $total, $daily)";
                command.Parameters.AddWithValue("$daily", write.DailyDate is { } date ? date : DBNull.Value);
                command.Parameters.AddWithValue("$id", write.RunId);
                command.Parameters.AddWithValue("$started", write.StartedAtMs);
                command.Parameters.AddWithValue("$total", write.TotalStages);
                break;
            case HistoryWriteKind.Attempt:
                var a = write.Attempt;
                command.CommandText = """
                    INSERT INTO attempts(run_id, attempted_at, stage, dish_count, asked_id, tapped_id, first_try, correct,
                        timed_out, reaction_ms, time_limit_ms, seed, reaction_source)
                    VALUES($run, $at, $stage, $dishes, $asked, $tapped, $first, $correct, $timedOut, $rt, $limit, $seed, $source)
                    """;
                command.Parameters.AddWithValue("$run", a.RunId);
                command.Parameters.AddWithValue("$at", a.AttemptedAtMs);
                command.Parameters.AddWithValue("$stage", a.StageNumber);
                command.Parameters.AddWithValue("$dishes", a.DishCount);
                command.Parameters.AddWithValue("$asked", a.AskedId);
                // A time-out's -1 goes in as NULL, and ReadAttempt and AnswerCounts give -1 again.
                command.Parameters.AddWithValue("$tapped", a.TappedId >= 0 ? a.TappedId : DBNull.Value);
                command.Parameters.AddWithValue("$first", a.IsFirstTry ? 1 : 0);
                command.Parameters.AddWithValue("$correct", a.IsCorrect ? 1 : 0);
                command.Parameters.AddWithValue("$timedOut", a.TimedOut ? 1 : 0);
                // NaN or infinity becomes NULL, which ReactionTimes and SearchSince filter out in
                // SQL.
                command.Parameters.AddWithValue("$rt", double.IsFinite(a.ReactionMs) ? a.ReactionMs : DBNull.Value);
                command.Parameters.AddWithValue("$limit", a.TimeLimitMs);
                command.Parameters.AddWithValue("$seed", a.Seed is int seed ? seed : DBNull.Value);
                command.Parameters.AddWithValue("$source", SourceText(a.Source));
                break;
            case HistoryWriteKind.RunEnded:
                var s = write.Summary;
                // Setting ended_at is what makes FinishedRuns return the run. An id without a row
                // updates nothing and raises no error.
                command.CommandText = """
                    UPDATE runs SET ended_at = $ended, rate = $rate, brain_age = $age, mean_rt_ms = $mean, median_rt_ms = $median
                    WHERE id = $id
                    """;
                command.Parameters.AddWithValue("$id", s.RunId);
                command.Parameters.AddWithValue("$ended", s.EndedAtMs);
                command.Parameters.AddWithValue("$rate", (double)s.Rate);
                command.Parameters.AddWithValue("$age", s.BrainAge is int age ? age : DBNull.Value);
                command.Parameters.AddWithValue("$mean", double.IsFinite(s.MeanReactionMs) ? s.MeanReactionMs : DBNull.Value);
                command.Parameters.AddWithValue("$median", double.IsFinite(s.MedianReactionMs) ? s.MedianReactionMs : DBNull.Value);
                break;
        }
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// These words are both stored in the database and written by HistoryExport, so changing one
    /// affects existing rows and exported files.
    /// </summary>
    public static string SourceText(ReactionSource source) => source == ReactionSource.Press ? "press" : "frame";

    /// <summary>
    /// Text other than "press" reads as Frame, including the 'frame' default that the version 2
    /// column gives older rows.
    /// </summary>
    public static ReactionSource ParseSource(string text) => text == "press" ? ReactionSource.Press : ReactionSource.Frame;
}
