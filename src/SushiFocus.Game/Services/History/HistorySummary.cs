namespace SushiFocus.Game.Services.History;

/// <summary>
/// Everything the history screen and the text report show, read in one pass: the finished runs, the
/// search line and scatter of the last 30 days' first tries, the fatigue curve and the misses.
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

    public static HistorySummary Load(HistoryStore store, long nowMs)
    {
        var since = nowMs - TimeSpan.FromDays(ScatterDays).Ticks / TimeSpan.TicksPerMillisecond;
        var recent = new List<SearchPoint>();
        var tenths = new List<TenthSample>();
        var all = new List<AttemptRecord>();
        var firstTimes = new List<double>();
        int firstTries = 0, firstCorrect = 0;
        store.ForEachAttempt((a, run) =>
        {
            all.Add(a);
            if (!a.IsFirstTry) return;
            firstTries++;
            if (a.IsCorrect)
            {
                firstCorrect++;
                firstTimes.Add(a.ReactionMs);
                if (a.AttemptedAtMs >= since) recent.Add(new SearchPoint(a.DishCount, a.ReactionMs));
            }
            tenths.Add(new TenthSample(HistoryStats.TenthOf(a.StageNumber, run.TotalStages), a.IsCorrect, a.ReactionMs));
        });
        var scatter = recent.Count <= MostScatterPoints ? recent : recent.GetRange(recent.Count - MostScatterPoints, MostScatterPoints);
        return new HistorySummary(
            store.FinishedRuns(), HistoryStats.FitLine(recent), scatter, HistoryStats.ByTenth(tenths),
            HistoryStats.MostMissed(all, TopMisses), HistoryStats.ConfusedPairs(all, TopMisses), all.Count, firstTries,
            firstTries == 0 ? double.NaN : firstCorrect / (double)firstTries, HistoryStats.Median(firstTimes));
    }
}
