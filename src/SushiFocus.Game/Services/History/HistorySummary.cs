namespace SushiFocus.Game.Services.History;

/// <summary>
/// Everything the history screen and the text report show: the finished runs, the search line and scatter
/// of the last 30 days' correct first tries, the fatigue curve of all first tries, and the misses.
/// </summary>
public sealed record HistorySummary(
    IReadOnlyList<RunSummary> Runs,
    LineFit Search,
    IReadOnlyList<SearchPoint> Scatter,
    IReadOnlyList<TenthPoint> Tenths,
    IReadOnlyList<MissCount> Missed,
    IReadOnlyList<ConfusionPair> Confused,
    long Attempts,
    int FirstTries,
    double FirstTryAccuracy,
    double MedianReactionMs)
{
    public const int ScatterDays = 30;
    public const int MostScatterPoints = 600;
    public const int TopMisses = 3;

    public bool IsEmpty => Attempts == 0;

    /// <summary>Reads the summary from the store now; <see cref="HistoryStore.Summary"/> hands out one worked out ahead where it can.</summary>
    internal static HistorySummary Load(HistoryStore store, long nowMs)
    {
        var (sums, scatter) = store.SearchSince(nowMs - (long)TimeSpan.FromDays(ScatterDays).TotalMilliseconds, MostScatterPoints);
        var firstTries = new List<TenthSample>();
        store.ForEachFirstTry(firstTries.Add);
        var answers = store.AnswerCounts();
        var correct = firstTries.Count(t => t.IsCorrect);
        return new HistorySummary(
            store.FinishedRuns(), HistoryStats.FitLine(sums), scatter, HistoryStats.ByTenth(firstTries),
            HistoryStats.MostMissed(answers, TopMisses), HistoryStats.ConfusedPairs(answers, TopMisses), answers.Sum(a => (long)a.Count),
            firstTries.Count, firstTries.Count == 0 ? double.NaN : correct / (double)firstTries.Count,
            HistoryStats.Median(firstTries.Where(t => t.IsCorrect).Select(t => t.ReactionMs)));
    }
}
