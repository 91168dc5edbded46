/*
 * Turns a finished HistorySummary into display lines, computing little beyond the best and last
 * run. Lines yields them in a fixed order, from totals through run results, accuracy and search
 * slope to the tenths and the most missed and confused sushi. Missing figures show as "--", and
 * the run lines are left out when no run has finished.
 */
using System.Globalization;

namespace SushiFocus.Game.Services.History;

/// <summary>The history screen's figures as plain text, one figure a line, in invariant number format.</summary>
public static class HistoryReport
{
    /// <summary>
    /// The lines are built lazily: nothing is read until the caller enumerates, and enumerating
    /// again repeats the work and the sushiName calls.
    /// </summary>
    public static IEnumerable<string> Lines(HistorySummary summary, Func<int, string?> sushiName)
    {
        var c = CultureInfo.InvariantCulture;
        yield return $"attempts: {summary.Attempts}";
        yield return $"first tries: {summary.FirstTries}";
        yield return $"runs finished: {summary.Runs.Count}";
        // Taking the last run by index needs at least one entry.
        if (summary.Runs.Count > 0)
        {
            var best = summary.Runs.MaxBy(r => r.Rate);
            // Rate is printed as it stands, already on a percent scale, unlike the shares that
            // Percent multiplies by 100.
            yield return string.Format(c, "best rate: {0:F0}%", best.Rate);
            if (summary.Runs.Where(r => r.BrainAge is not null).MinBy(r => r.BrainAge) is { BrainAge: int age }) yield return $"best brain age: {age}";
            // Relies on the runs being ordered oldest first, as FinishedRuns returns them.
            var last = summary.Runs[^1];
            yield return string.Format(c, "last run: rate {0:F0}%, brain age {1}", last.Rate, last.BrainAge?.ToString(c) ?? "--");
        }
        yield return "first-try accuracy: " + Percent(summary.FirstTryAccuracy);
        yield return "median reaction time: " + Ms(summary.MedianReactionMs);
        yield return SlopeLine(summary.Search);
        for (var i = 0; i < summary.Tenths.Count; i++)
        {
            var t = summary.Tenths[i];
            // Tenths are numbered from 1 here, so index 0 prints as "tenth 1".
            yield return $"tenth {i + 1}: accuracy {Percent(t.Accuracy)}, median {Ms(t.MedianReactionMs)}, n={t.Count}";
        }
        foreach (var m in summary.Missed) yield return $"most missed: {Name(sushiName, m.SushiId)} ({m.Misses} of {m.Asked})";
        foreach (var p in summary.Confused) yield return $"confused: asked {Name(sushiName, p.AskedId)}, tapped {Name(sushiName, p.TappedId)} ({p.Count})";
    }

    /// <summary>"search slope: 38.2 ms per dish (95% CI 31.0–45.4), n=412", with the interval left out below its minimum of points.</summary>
    public static string SlopeLine(LineFit fit)
    {
        var c = CultureInfo.InvariantCulture;
        if (!fit.HasSlope) return $"search slope: not enough answers, n={fit.N}";
        var interval = fit.HasInterval ? string.Format(c, " (95% CI {0:F1}–{1:F1})", fit.CiLow, fit.CiHigh) : "";
        return string.Format(c, "search slope: {0:F1} ms per dish{1}, n={2}", fit.Slope, interval, fit.N);
    }

    /// <summary>
    /// With no name for id 7 the line shows just "#7".
    /// </summary>
    private static string Name(Func<int, string?> sushiName, int id) => sushiName(id) is { } name ? $"{name} (#{id})" : $"#{id}";

    /// <summary>
    /// Takes a share from 0 to 1, so 0.25 gives "25%"; NaN, as for a tenth without attempts, gives
    /// "--".
    /// </summary>
    private static string Percent(double share) => double.IsNaN(share) ? "--" : (share * 100).ToString("F0", CultureInfo.InvariantCulture) + "%";

    private static string Ms(double ms) => double.IsNaN(ms) ? "--" : ms.ToString("F0", CultureInfo.InvariantCulture) + " ms";
}
