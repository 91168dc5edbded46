using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services.History;

/// <summary>
/// The attempt log and run summaries in history.db. Writes are queued and committed in batches by a
/// worker thread, so the frame never waits on the disk; reads wait for the queue first and so see
/// every write made before them. A batch that cannot be written is kept and tried again, never dropped.
/// Whenever the queue runs dry the worker also works out the screen's summary afresh, so opening the
/// screen finds it ready.
/// </summary>
public sealed partial class HistoryStore : IDisposable
{
    public const string FileName = "history.db";

    private const long ReadyForMs = 60_000;

    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private readonly BlockingCollection<HistoryWrite> queue = new();
    private readonly List<HistoryWrite> unwritten = new();
    private readonly Thread worker;
    private readonly object idle = new();
    private readonly Func<long> clock;
    private int pending;
    private long batchesWritten;
    private (HistorySummary Summary, long Batches, long AtMs)? ready;
    private long nextRunId;
    private bool disposed;

    private HistoryStore(SqliteConnection connection, string? filePath, Func<long> clock)
    {
        this.connection = connection;
        this.clock = clock;
        FilePath = filePath;
        nextRunId = (long)(Scalar("SELECT coalesce(max(id), 0) FROM runs") ?? 0L) + 1;
        CurrentRun = ReadOpenRun();
        worker = new Thread(Drain) { IsBackground = true, Name = "history writer" };
        worker.Start();
    }

    /// <summary>The file, or null when the history lives in memory for this session.</summary>
    public string? FilePath { get; }

    /// <summary>The run being played, or null between runs.</summary>
    public OpenRun? CurrentRun { get; private set; }

    /// <summary>Opens the history in the folder; <paramref name="clock"/> (Unix ms, UTC) dates the summaries worked out ahead.</summary>
    public static HistoryStore Open(string directory, Func<long>? clock = null)
    {
        var (connection, path) = HistoryFile.Open(directory);
        return new HistoryStore(connection, path, clock ?? (() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()));
    }

    /// <summary>
    /// The summary as of <paramref name="nowMs"/>: the one worked out ahead when nothing was written since
    /// and it is under a minute old, else read now.
    /// </summary>
    public HistorySummary Summary(long nowMs)
    {
        Flush();
        lock (gate)
        {
            if (ready is { } r && r.Batches == batchesWritten && Math.Abs(nowMs - r.AtMs) < ReadyForMs) return r.Summary;
            var summary = HistorySummary.Load(this, nowMs);
            ready = (summary, batchesWritten, nowMs);
            return summary;
        }
    }

    /// <summary>Starts a run (a daily challenge's when it names the date); any run left open (abandoned) stays without a summary.</summary>
    public OpenRun BeginRun(long startedAtMs, int totalStages, string? dailyDate = null)
    {
        var run = new OpenRun(nextRunId++, startedAtMs, totalStages, dailyDate);
        CurrentRun = run;
        Enqueue(HistoryWrite.RunBegun(run.RunId, startedAtMs, totalStages, dailyDate));
        return run;
    }

    public void Add(in AttemptRecord attempt) => Enqueue(HistoryWrite.Attempted(attempt));

    public void EndRun(in RunSummary summary)
    {
        if (CurrentRun?.RunId == summary.RunId) CurrentRun = null;
        Enqueue(HistoryWrite.RunEnded(summary));
    }

    /// <summary>Returns once every write queued before the call has been tried (at once on the writer itself).</summary>
    public void Flush()
    {
        if (Thread.CurrentThread == worker) return;
        lock (idle)
        {
            while (pending > 0 && worker.IsAlive) Monitor.Wait(idle, 100);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        queue.CompleteAdding();
        worker.Join();
        lock (gate)
        {
            if (unwritten.Count > 0) Log.Error($"{unwritten.Count} history change(s) could not be written to '{FilePath}' and are lost with this session.");
            connection.Dispose();
        }
        queue.Dispose();
    }

    private void Enqueue(HistoryWrite write)
    {
        if (disposed) return;
        Interlocked.Increment(ref pending);
        queue.Add(write);
    }

    private void Drain()
    {
        var batch = new List<HistoryWrite>();
        Prepare();
        foreach (var first in queue.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (queue.TryTake(out var more)) batch.Add(more);
            Write(batch);
            var done = batch.Count;
            batch.Clear();
            lock (idle)
            {
                pending -= done;
                Monitor.PulseAll(idle);
            }
            if (queue.Count == 0 && !queue.IsAddingCompleted) Prepare();
        }
    }

    private void Prepare()
    {
        try
        {
            Summary(clock());
        }
        catch (Exception e) when (HistoryFile.IsFailure(e))
        {
            Log.Warning($"The history summary could not be worked out ahead: {e.Message}");
        }
    }

    private void Write(List<HistoryWrite> batch)
    {
        lock (gate)
        {
            // Earlier failures go first so the file keeps the order things happened in.
            unwritten.AddRange(batch);
            try
            {
                using var transaction = connection.BeginTransaction();
                foreach (var write in unwritten) HistoryCommands.Apply(connection, transaction, write);
                transaction.Commit();
                if (unwritten.Count > batch.Count) Log.Info($"The history is written again to '{FilePath}'.");
                unwritten.Clear();
                batchesWritten++;
            }
            catch (Exception e) when (HistoryFile.IsFailure(e))
            {
                if (unwritten.Count == batch.Count) Log.Error($"The history could not be written to '{FilePath}' ({e.Message}); it is kept and tried again with the next attempt.");
            }
        }
    }

    private OpenRun? ReadOpenRun()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, started_at, total_stages, daily_date FROM runs WHERE ended_at IS NULL ORDER BY id DESC LIMIT 1";
        using var reader = command.ExecuteReader();
        return reader.Read() ? new OpenRun(reader.GetInt64(0), reader.GetInt64(1), reader.GetInt32(2), reader.IsDBNull(3) ? null : reader.GetString(3)) : null;
    }

    private object? Scalar(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
