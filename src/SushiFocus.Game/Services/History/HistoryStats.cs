namespace SushiFocus.Game.Services.History;

/// <summary>
/// The history's statistics, pure functions of their inputs: the search line with its 95 % interval,
/// medians, the by-tenth fatigue curve and the confusion counts.
/// </summary>
public static class HistoryStats
{
    public const int MinimumForInterval = 20;
    public const int Tenths = 10;

    private const double Z975 = 1.959963984540054;

    /// <summary>The middle value (the mean of the two middle ones for an even count); NaN for none. Non-finite values are skipped.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Where(double.IsFinite).ToArray();
        if (sorted.Length == 0) return double.NaN;
        Array.Sort(sorted);
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>Least squares of reaction time on dish count; points with a non-finite time are skipped.</summary>
    public static LineFit FitLine(IEnumerable<SearchPoint> points) => FitLine(Sums(points));

    /// <summary>The centred sums of the points with a finite time.</summary>
    public static LineSums Sums(IEnumerable<SearchPoint> points)
    {
        var kept = points.Where(p => double.IsFinite(p.ReactionMs)).ToList();
        if (kept.Count == 0) return default;
        double mx = kept.Average(p => p.Dishes), my = kept.Average(p => p.ReactionMs), sxx = 0, sxy = 0, syy = 0;
        foreach (var p in kept)
        {
            sxx += (p.Dishes - mx) * (p.Dishes - mx);
            sxy += (p.Dishes - mx) * (p.ReactionMs - my);
            syy += (p.ReactionMs - my) * (p.ReactionMs - my);
        }
        return new LineSums(kept.Count, mx, my, sxx, sxy, syy);
    }

    /// <summary>The line through the sums: no slope without two dish counts, no interval below <see cref="MinimumForInterval"/> points.</summary>
    public static LineFit FitLine(LineSums sums)
    {
        if (sums.N < 2 || !(sums.Sxx > 0)) return LineFit.None(sums.N);
        var slope = sums.Sxy / sums.Sxx;
        var intercept = sums.MeanY - slope * sums.MeanX;
        if (sums.N < MinimumForInterval) return new LineFit(sums.N, slope, intercept, double.NaN, double.NaN);
        // What the line leaves unexplained; never below zero, whatever the rounding.
        var residuals = Math.Max(sums.Syy - slope * sums.Sxy, 0);
        var half = StudentT975(sums.N - 2) * Math.Sqrt(residuals / (sums.N - 2) / sums.Sxx);
        return new LineFit(sums.N, slope, intercept, slope - half, slope + half);
    }

    /// <summary>
    /// The 97.5 % point of Student's t with the given degrees of freedom, by the Cornish–Fisher expansion
    /// (within 0.001 from 10 degrees on, which the interval's minimum of points keeps us above).
    /// </summary>
    public static double StudentT975(int degreesOfFreedom)
    {
        double z = Z975, v = degreesOfFreedom;
        double z3 = z * z * z, z5 = z3 * z * z, z7 = z5 * z * z, z9 = z7 * z * z;
        var g1 = (z3 + z) / 4;
        var g2 = (5 * z5 + 16 * z3 + 3 * z) / 96;
        var g3 = (3 * z7 + 19 * z5 + 17 * z3 - 15 * z) / 384;
        var g4 = (79 * z9 + 776 * z7 + 1482 * z5 - 1920 * z3 - 945 * z) / 92160;
        return z + g1 / v + g2 / (v * v) + g3 / (v * v * v) + g4 / (v * v * v * v);
    }

    /// <summary>Which tenth of a run of <paramref name="totalStages"/> the stage falls in, 0 to 9; stages past the end count in the last.</summary>
    public static int TenthOf(int stageNumber, int totalStages) =>
        totalStages <= 0 ? 0 : Math.Clamp((int)((stageNumber - 1) * (long)Tenths / totalStages), 0, Tenths - 1);

    /// <summary>Accuracy and median reaction time of each tenth, always ten points.</summary>
    public static TenthPoint[] ByTenth(IEnumerable<TenthSample> samples)
    {
        var counts = new int[Tenths];
        var correct = new int[Tenths];
        var times = new List<double>[Tenths];
        for (var t = 0; t < Tenths; t++) times[t] = new List<double>();
        foreach (var s in samples)
        {
            var t = Math.Clamp(s.Tenth, 0, Tenths - 1);
            counts[t]++;
            if (!s.IsCorrect) continue;
            correct[t]++;
            times[t].Add(s.ReactionMs);
        }
        var points = new TenthPoint[Tenths];
        for (var t = 0; t < Tenths; t++)
            points[t] = new TenthPoint(t, counts[t], counts[t] == 0 ? double.NaN : correct[t] / (double)counts[t], Median(times[t]));
        return points;
    }

    /// <summary>Counts attempts by what was asked, what was tapped and whether it was right.</summary>
    public static List<AnswerCount> CountAnswers(IEnumerable<AttemptRecord> attempts) =>
        attempts.GroupBy(a => (a.AskedId, a.TappedId, a.IsCorrect))
            .Select(g => new AnswerCount(g.Key.AskedId, g.Key.TappedId, g.Key.IsCorrect, g.Count()))
            .ToList();

    /// <summary>The sushi most often not found (a wrong dish or the time running out), most misses first (ties: the larger miss share, then the id).</summary>
    public static List<MissCount> MostMissed(IEnumerable<AnswerCount> answers, int top)
    {
        var asked = new Dictionary<int, (int Misses, int Asked)>();
        foreach (var a in answers)
        {
            asked.TryGetValue(a.AskedId, out var c);
            asked[a.AskedId] = (c.Misses + (a.IsCorrect ? 0 : a.Count), c.Asked + a.Count);
        }
        return asked.Where(kv => kv.Value.Misses > 0)
            .Select(kv => new MissCount(kv.Key, kv.Value.Misses, kv.Value.Asked))
            .OrderByDescending(m => m.Misses).ThenByDescending(m => m.Misses / (double)m.Asked).ThenBy(m => m.SushiId)
            .Take(top).ToList();
    }

    /// <summary>The pairs (asked, tapped instead) seen most, most first; time-outs tap nothing and are not pairs.</summary>
    public static List<ConfusionPair> ConfusedPairs(IEnumerable<AnswerCount> answers, int top) =>
        answers.Where(a => !a.IsCorrect && a.TappedId >= 0 && a.TappedId != a.AskedId)
            .GroupBy(a => (a.AskedId, a.TappedId))
            .Select(g => new ConfusionPair(g.Key.AskedId, g.Key.TappedId, g.Sum(a => a.Count)))
            .OrderByDescending(p => p.Count).ThenBy(p => p.AskedId).ThenBy(p => p.TappedId)
            .Take(top).ToList();
}
