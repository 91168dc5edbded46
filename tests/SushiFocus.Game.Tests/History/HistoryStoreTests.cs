/*
 * Exercises HistoryStore against real SQLite files in a temporary folder: a fresh start,
 * reopening, migration from version 1, damaged and newer files, and export. Most tests plant or
 * write a file at HistoryPath, open the store on the folder, add records built by Attempt, then
 * read them back through All or look at the file itself. VersionOf checks the schema version over
 * a separate connection. A store has to be disposed before the same history is reopened, which is
 * why some tests wrap the first session in its own block.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using SushiFocus.Game.Services.History;

namespace SushiFocus.Game.Tests.History;

public sealed class HistoryStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own folder
    /// and cases cannot see one another's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public HistoryStoreTests() => Directory.CreateDirectory(folder);

    private string HistoryPath => Path.Combine(folder, HistoryStore.FileName);

    /// <summary>
    /// Asked id is fixed at 2 and a correct attempt taps 2 whatever is passed. A tapped value of -1
    /// stands for a timeout: it sets the timed-out flag and turns the reaction time into NaN. Stage
    /// 2 is stamped 2000 ms after the base time, so attempts have distinct, predictable times.
    /// </summary>
    private static AttemptRecord Attempt(long run, int stage, int dishes, bool correct, double ms = 700, int tapped = 2) =>
        new(run, 1_700_000_000_000 + stage * 1000, stage, dishes, 2, correct ? 2 : tapped, true, correct, tapped == -1, tapped == -1 ? double.NaN : ms,
            ReactionSource.Press, 3000, 42);

    [Fact]
    public void An_empty_folder_gets_a_history_at_the_current_version_and_prefs_is_not_made()
    {
        using (var store = HistoryStore.Open(folder))
        {
            Assert.Equal(HistoryPath, store.FilePath);
            var run = store.BeginRun(1_700_000_000_000, 10);
            store.Add(Attempt(run.RunId, 1, 5, true, 650));
            store.Add(Attempt(run.RunId, 2, 9, false, tapped: -1));
            store.EndRun(new RunSummary(run.RunId, run.StartedAtMs, 1_700_000_100_000, 50f, 60, 650, 650));
        }
        // Opening the history must not create the neighbouring progress database as a side effect.
        Assert.False(File.Exists(Path.Combine(folder, "prefs.db")));
        Assert.Equal(HistorySchema.Current, VersionOf(HistoryPath));

        using var reopened = HistoryStore.Open(folder);
        var attempts = All(reopened);
        Assert.Equal(2, attempts.Count);
        // Record equality compares every field at once, and the literal run id 1 also pins the
        // numbering of a new file.
        Assert.Equal(Attempt(1, 1, 5, true, 650), attempts[0]);
        Assert.Equal(-1, attempts[1].TappedId);
        Assert.True(double.IsNaN(attempts[1].ReactionMs));
        Assert.Equal([new RunSummary(1, 1_700_000_000_000, 1_700_000_100_000, 50f, 60, 650, 650)], reopened.FinishedRuns());
        Assert.Null(reopened.CurrentRun);
        // The first run was ended, so nothing is current after reopening and the next run takes id
        // 2 instead of continuing 1.
        Assert.Equal(2, reopened.BeginRun(1_800_000_000_000, 10).RunId);
    }

    [Fact]
    public void The_summary_worked_out_ahead_never_hides_a_later_write()
    {
        // The fixed clock matches the time passed to Summary, so a summary prepared by the store
        // and one asked for here concern the same moment.
        using var store = HistoryStore.Open(folder, () => 1_700_000_000_000);
        Assert.True(store.Summary(1_700_000_000_000).IsEmpty);

        // The empty summary was already handed out above, so this write must make it stale;
        // otherwise the next call would still report no attempts.
        store.Add(Attempt(store.BeginRun(1_700_000_000_000, 10).RunId, 1, 5, true));
        var summary = store.Summary(1_700_000_000_000);
        Assert.Equal(1, summary.Attempts);
        Assert.Equal(1, summary.FirstTries);
        // With no write in between, the very same object comes back, which shows that the result
        // is kept and not worked out again.
        Assert.Same(summary, store.Summary(1_700_000_000_000));
    }

    [Fact]
    public void A_run_left_open_is_taken_up_again_by_the_next_session()
    {
        using (var store = HistoryStore.Open(folder))
        {
            var run = store.BeginRun(1_700_000_000_000, 200);
            store.Add(Attempt(run.RunId, 1, 5, true));
        }
        // The first store was disposed without EndRun, so the run has to come back with its id,
        // start time and stage count, and must not be listed as finished.
        using var reopened = HistoryStore.Open(folder);
        Assert.Equal(new OpenRun(1, 1_700_000_000_000, 200), reopened.CurrentRun);
        Assert.Empty(reopened.FinishedRuns());
    }

    [Fact]
    public void A_version_1_file_is_migrated_and_keeps_its_attempts_marked_as_frame_timed()
    {
        // Pooling is off so that disposing the connection really closes the file before the store
        // opens it.
        using (var v1 = new SqliteConnection($"Data Source={HistoryPath};Pooling=False"))
        {
            v1.Open();
            using var command = v1.CreateCommand();
            // The version is stamped by hand because it is what tells the store to migrate. Run 7
            // gets no end time, so it should also come back as the current run.
            command.CommandText = HistorySchema.Version1 + """
                PRAGMA user_version = 1;
                INSERT INTO runs(id, started_at, total_stages) VALUES(7, 1000, 200);
                INSERT INTO attempts(run_id, attempted_at, stage, dish_count, asked_id, tapped_id, first_try, correct, timed_out, reaction_ms, time_limit_ms, seed)
                VALUES(7, 2000, 3, 8, 4, 4, 1, 1, 0, 812.5, 4250, NULL);
                """;
            command.ExecuteNonQuery();
        }
        using var store = HistoryStore.Open(folder);

        Assert.Equal(HistorySchema.Current, VersionOf(HistoryPath));
        // The old row names no reaction source, so migration has to supply Frame, and its NULL
        // seed has to stay null.
        Assert.Equal([new AttemptRecord(7, 2000, 3, 8, 4, 4, true, true, false, 812.5, ReactionSource.Frame, 4250, null)], All(store));
        Assert.Equal(7, store.CurrentRun?.RunId);
        store.Add(Attempt(7, 4, 9, true));
        // New attempts in the migrated run keep their own source, so Frame marks just the rows
        // that were there before.
        Assert.Equal(ReactionSource.Press, All(store)[1].Source);
    }

    /// <summary>
    /// The first text lacks the SQLite file header; the second starts with a valid one and breaks
    /// after it, so damage must be recognised in both places.
    /// </summary>
    [Theory]
    [InlineData("not a database at all, just some text that is long enough to be a header and more")]
    [InlineData("SQLite format 3\0 followed by pages that make no sense whatsoever 0123456789abcdef")]
    public void A_damaged_history_is_set_aside_and_prefs_is_left_alone(string garbage)
    {
        var prefs = Path.Combine(folder, "prefs.db");
        File.WriteAllText(prefs, "the player's saved progress");
        File.WriteAllText(HistoryPath, garbage + new string('x', 4096));

        using var store = HistoryStore.Open(folder);
        store.Add(Attempt(store.BeginRun(1, 10).RunId, 1, 5, true));

        Assert.Equal(HistoryPath, store.FilePath);
        Assert.Single(All(store));
        // The bad file is renamed with a suffix, not deleted, and its old content can still be
        // read there while a new history takes over the usual path.
        var aside = Directory.GetFiles(folder, HistoryStore.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.StartsWith(garbage, File.ReadAllText(aside[0]));
        Assert.Equal("the player's saved progress", File.ReadAllText(prefs));
    }

    [Fact]
    public void A_file_from_a_newer_game_is_not_moved_and_the_session_keeps_its_history_in_memory()
    {
        using (var newer = new SqliteConnection($"Data Source={HistoryPath};Pooling=False"))
        {
            newer.Open();
            using var command = newer.CreateCommand();
            // One above the current version is the smallest version this build does not know.
            command.CommandText = $"CREATE TABLE future(x); PRAGMA user_version = {HistorySchema.Current + 1};";
            command.ExecuteNonQuery();
        }
        using var store = HistoryStore.Open(folder);
        store.Add(Attempt(store.BeginRun(1, 10).RunId, 1, 5, true));

        // A null path is how the store tells that it is working in memory; adding and reading
        // attempts still works.
        Assert.Null(store.FilePath);
        Assert.Single(All(store));
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
        Assert.Equal(HistorySchema.Current + 1, VersionOf(HistoryPath));
    }

    [Fact]
    public void The_export_writes_one_csv_row_or_json_line_per_attempt()
    {
        using var store = HistoryStore.Open(folder);
        var run = store.BeginRun(1_700_000_000_000, 10);
        store.Add(Attempt(run.RunId, 1, 5, true, 650.4));
        store.Add(Attempt(run.RunId, 2, 9, false, tapped: -1));
        store.Add(Attempt(run.RunId, 3, 6, false, 900, tapped: 5));

        var csv = Path.Combine(folder, "out.csv");
        // Write returns the number of attempts written, so the header is not counted: 3 here
        // against 4 lines in the file.
        Assert.Equal(3, HistoryExport.Write(store, csv));
        var lines = File.ReadAllLines(csv);
        Assert.Equal(string.Join(",", HistoryExport.Columns), lines[0]);
        // 1,700,000,000,000 ms is 22:13:20 UTC on that day, and stage 1 adds 1000 ms, hence :21
        // for the attempt.
        Assert.Equal("1,2023-11-14T22:13:20.000Z,2023-11-14T22:13:21.000Z,1,5,2,2,true,true,false,650.4,press,3000,42", lines[1]);
        // A timeout leaves the tapped id and reaction time empty, so -1 and NaN do not reach the
        // reader of the file.
        Assert.Equal("1,2023-11-14T22:13:20.000Z,2023-11-14T22:13:22.000Z,2,9,2,,true,false,true,,press,3000,42", lines[2]);
        Assert.Equal(4, lines.Length);

        var jsonl = Path.Combine(folder, "out.jsonl");
        // The same call with another extension gives JSON lines, where the missing values are
        // explicit nulls.
        Assert.Equal(3, HistoryExport.Write(store, jsonl));
        var rows = File.ReadAllLines(jsonl).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(3, rows.Count);
        Assert.Equal(JsonValueKind.Null, rows[1].GetProperty("tapped_sushi_id").ValueKind);
        Assert.Equal(JsonValueKind.Null, rows[1].GetProperty("reaction_ms").ValueKind);
        Assert.True(rows[1].GetProperty("timed_out").GetBoolean());
        Assert.Equal(5, rows[2].GetProperty("tapped_sushi_id").GetInt32());
        Assert.Equal("press", rows[2].GetProperty("reaction_source").GetString());
        // No partial file may remain beside the finished exports.
        Assert.Empty(Directory.GetFiles(folder, "*.part"));
    }

    private static List<AttemptRecord> All(HistoryStore store)
    {
        var attempts = new List<AttemptRecord>();
        store.ForEachAttempt((a, _) => attempts.Add(a));
        return attempts;
    }

    private static int VersionOf(string path)
    {
        // Read-only mode keeps the check from creating or changing the file it inspects, and
        // without pooling no handle outlives the call.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        return HistorySchema.VersionOf(connection);
    }

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error is left behind and does not fail
        // the test.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
