namespace SushiFocus.Game.Services.History;

/// <summary>One change waiting for the history writer: a run begun, an attempt, or a run's summary.</summary>
internal readonly record struct HistoryWrite(HistoryWriteKind Kind, long RunId, long StartedAtMs, int TotalStages, AttemptRecord Attempt, RunSummary Summary, string? DailyDate = null)
{
    public static HistoryWrite RunBegun(long runId, long startedAtMs, int totalStages, string? dailyDate) =>
        new(HistoryWriteKind.RunBegun, runId, startedAtMs, totalStages, default, default, dailyDate);

    public static HistoryWrite Attempted(in AttemptRecord attempt) => new(HistoryWriteKind.Attempt, attempt.RunId, 0, 0, attempt, default);

    public static HistoryWrite RunEnded(in RunSummary summary) => new(HistoryWriteKind.RunEnded, summary.RunId, 0, 0, default, summary);
}
