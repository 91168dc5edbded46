/*
 * Turns one HistorySummary into the pictures and words of the history screen. When the screen
 * opens, the three Draw methods each clear their own plot, lay the grid and add segments and dots,
 * while MissedLines returns its text for the caller to place. Plot positions run from 0 to 1 on
 * both axes with larger y higher, so AgeY, DishX, MsY and ScatterTop first scale ages, dish counts
 * and milliseconds into that range. A value that is missing (null or NaN) is left out of a plot
 * and written as "--" in the texts.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Game.Services.History;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Screens;

public sealed partial class HistoryPresenter
{
    /// <summary>
    /// Dish counts at the left and right edges of the search plot. DishX clamps to them and the
    /// fitted line is evaluated at them, so dots and line share one scale.
    /// </summary>
    public const int FewestDishes = 4;
    public const int MostDishes = 14;
    public const double ScatterStepMs = 500;

    public static readonly Color RateColor = new(0.2f, 0.45f, 0.75f);
    public static readonly Color AgeColor = new(0.78f, 0.12f, 0.16f);
    public static readonly Color BestColor = new(0.85f, 0.62f, 0.1f);
    public static readonly Color PointColor = new(0.2f, 0.45f, 0.75f, 0.45f);
    public static readonly Color FitColor = new(0.78f, 0.12f, 0.16f);
    public static readonly Color GridColor = new(0.25f, 0.16f, 0.14f, 0.15f);

    /// <summary>
    /// Ages at the bottom and top of the age scale are 80 and 20, and ages beyond them are clamped:
    /// 20 gives 1, 50 gives 0.5, 80 and over give 0.
    /// </summary>
    private const float YoungestAge = 20f;
    private const float OldestAge = 80f;

    private void DrawRuns(HistorySummary summary)
    {
        runsPlot.Clear();
        Grid(runsPlot);
        var runs = summary.Runs;
        runsEmptyText.SceneObject.SetActive(runs.Count == 0);
        runsStartText.Value = runsEndText.Value = runsBestText.Value = "";
        if (runs.Count == 0) return;
        long first = runs[0].EndedAtMs, last = runs[^1].EndedAtMs;
        // Labels carry the clock time only while the runs span less than two days.
        var spansDays = last - first >= TimeSpan.FromDays(2).TotalMilliseconds;
        runsStartText.Value = DayLabel(first, spansDays);
        runsEndText.Value = DayLabel(last, spansDays);
        // Places a run by its end time, which relies on the runs being in time order. A lone run
        // sits in the middle, and runs that all ended at the same millisecond are spaced by index,
        // since the time formula would divide zero by zero.
        float X(int i) => runs.Count == 1 ? 0.5f : last == first ? i / (float)(runs.Count - 1) : (float)((runs[i].EndedAtMs - first) / (double)(last - first));
        var best = 0;
        for (var i = 0; i < runs.Count; i++)
        {
            // The strict comparison keeps the earliest run when rates tie.
            if (runs[i].Rate > runs[best].Rate) best = i;
            var rate = new Vector2(X(i), runs[i].Rate / 100f);
            var age = AgeY(runs[i].BrainAge) is { } y ? new Vector2(X(i), y) : (Vector2?)null;
            if (i > 0)
            {
                runsPlot.AddSegment(new Vector2(X(i - 1), runs[i - 1].Rate / 100f), rate, RateColor);
                // Age is joined only between neighbouring runs that both have one, so a run
                // without an age leaves a gap in the line.
                if (age is { } a && AgeY(runs[i - 1].BrainAge) is { } before) runsPlot.AddSegment(new Vector2(X(i - 1), before), a, AgeColor);
            }
            runsPlot.AddDot(rate, RateColor, 12f);
            if (age is { } dot) runsPlot.AddDot(dot, AgeColor, 12f);
        }
        runsPlot.AddDot(new Vector2(X(best), runs[best].Rate / 100f), BestColor, 30f);
        runsBestText.Value = GameText.Format("history.runs.best", runs[best].Rate,
            runs[best].BrainAge?.ToString(CultureInfo.InvariantCulture) ?? "--", runs.Count);
    }

    private void DrawSearch(HistorySummary summary)
    {
        searchPlot.Clear();
        Grid(searchPlot);
        var fit = summary.Search;
        searchEmptyText.SceneObject.SetActive(summary.Scatter.Count == 0);
        // With no points this is still 1000, so the label and the divisions by top stay valid.
        var top = ScatterTop(summary.Scatter);
        searchTopText.Value = GameText.Format("history.search.top", top / 1000);
        for (var i = 0; i < summary.Scatter.Count; i++)
        {
            var p = summary.Scatter[i];
            // A small fixed spread sideways keeps the points of one dish count from hiding each other.
            var spread = ((i * 7919) % 9 - 4) * 0.004f;
            // The spread runs from -0.016 to +0.016, while neighbouring dish counts are 0.1 apart,
            // so the columns never mix.
            searchPlot.AddDot(new Vector2(DishX(p.Dishes) + spread, MsY(p.ReactionMs, top)), PointColor, 12f);
        }
        if (fit.HasSlope)
        {
            searchPlot.AddSegment(new Vector2(0, MsY(fit.Intercept + fit.Slope * FewestDishes, top)), new Vector2(1, MsY(fit.Intercept + fit.Slope * MostDishes, top)), FitColor, 6f);
        }
        searchSlopeText.Value = SlopeWords(fit);
    }

    /// <summary>"+38 ms per extra dish", with the interval once there are enough answers.</summary>
    public static string SlopeWords(LineFit fit)
    {
        // No answers give an empty text; some answers but no slope yet give the waiting text.
        if (!fit.HasSlope) return fit.N == 0 ? "" : GameText.Get("history.slope.wait");
        var words = GameText.Format("history.slope", fit.Slope);
        return fit.HasInterval
            ? words + GameText.Format("history.slope.interval", fit.CiLow, fit.CiHigh, fit.N)
            : words + GameText.Format("history.slope.count", fit.N);
    }

    private void DrawTenths(HistorySummary summary)
    {
        tenthsPlot.Clear();
        Grid(tenthsPlot);
        var tenths = summary.Tenths;
        var any = tenths.Any(t => t.Count > 0);
        tenthsEmptyText.SceneObject.SetActive(!any);
        tenthsText.Value = "";
        if (!any) return;
        // The fallback of 1 keeps Max from throwing when every median is NaN.
        var slowest = tenths.Where(t => !double.IsNaN(t.MedianReactionMs)).Select(t => t.MedianReactionMs).DefaultIfEmpty(1).Max();
        Vector2? lastAccuracy = null, lastTime = null;
        for (var i = 0; i < tenths.Count; i++)
        {
            // Centres each point in its slot: with ten slots the first is at 0.05 and the last at
            // 0.95.
            var x = (i + 0.5f) / tenths.Count;
            Vector2? accuracy = double.IsNaN(tenths[i].Accuracy) ? null : new Vector2(x, (float)tenths[i].Accuracy);
            // The factor leaves headroom, so the slowest median is drawn at 1 / 1.15, about 0.87
            // of the height.
            Vector2? time = double.IsNaN(tenths[i].MedianReactionMs) ? null : new Vector2(x, (float)(tenths[i].MedianReactionMs / (slowest * 1.15)));
            if (accuracy is { } a)
            {
                // The last valid point is kept across empty slots, so this line bridges them,
                // unlike the age line of the runs.
                if (lastAccuracy is { } la) tenthsPlot.AddSegment(la, a, RateColor);
                tenthsPlot.AddDot(a, RateColor, 14f);
                lastAccuracy = a;
            }
            if (time is { } t)
            {
                if (lastTime is { } lt) tenthsPlot.AddSegment(lt, t, AgeColor);
                tenthsPlot.AddDot(t, AgeColor, 14f);
                lastTime = t;
            }
        }
        // First and Last cannot throw here, because the early return has ruled out tenths without
        // answers.
        var head = tenths.First(t => t.Count > 0);
        var tail = tenths.Last(t => t.Count > 0);
        tenthsText.Value = GameText.Format("history.tenths",
            Percent(head.Accuracy), Ms(head.MedianReactionMs), Percent(tail.Accuracy), Ms(tail.MedianReactionMs));
    }

    private static string MissedLines(HistorySummary summary)
    {
        // Tells a history with nothing in it from one that simply has no misses.
        if (summary.Missed.Count == 0 && summary.Confused.Count == 0) return GameText.Get(summary.IsEmpty ? "history.empty" : "history.nomisses");
        var text = new StringBuilder();
        var separator = GameText.Get("history.separator");
        if (summary.Missed.Count > 0)
            text.Append(GameText.Get("history.missed")).AppendJoin(separator, summary.Missed.Select(m => GameText.Format("history.missed.item", SushiName(m.SushiId), m.Misses)));
        if (summary.Confused.Count > 0)
        {
            if (text.Length > 0) text.Append('\n');
            // Only the first two confused pairs are listed, in the summary's order, whereas the
            // missed list is written in full.
            text.Append(GameText.Get("history.confused")).AppendJoin(separator, summary.Confused.Take(2).Select(p => GameText.Format("history.confused.item", SushiName(p.AskedId), SushiName(p.TappedId), p.Count)));
        }
        return text.ToString();
    }

    private static void Grid(Engine.UI.Plot plot)
    {
        for (var i = 0; i <= 4; i++) plot.AddSegment(new Vector2(0, i / 4f), new Vector2(1, i / 4f), GridColor, 2f);
    }

    // Younger is better, so it is drawn higher, on the same rising scale as the rate.
    private static float? AgeY(int? age) => age is int a ? 1f - (Math.Clamp(a, YoungestAge, OldestAge) - YoungestAge) / (OldestAge - YoungestAge) : null;

    private static float DishX(int dishes) => (Math.Clamp(dishes, FewestDishes, MostDishes) - FewestDishes) / (float)(MostDishes - FewestDishes);

    private static float MsY(double ms, double top) => (float)Math.Clamp(ms / top, 0, 1);

    // The chart's top: the slowest shown answer rounded up to half a second, from 1 s to 5 s.
    private static double ScatterTop(IReadOnlyList<SearchPoint> points)
    {
        var slowest = points.Count == 0 ? 0 : points.Max(p => p.ReactionMs);
        // A slowest answer of 2130 ms gives 2500. One of 7200 ms gives 5000, and MsY then pins
        // that dot to the top edge.
        return Math.Clamp(Math.Ceiling(slowest / ScatterStepMs) * ScatterStepMs, 1000, 5000);
    }

    private static string DayLabel(long unixMs, bool dayOnly)
    {
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(unixMs), GameHost.Current.Clock.LocalZone);
        return local.ToString(dayOnly ? "M/d" : "M/d H:mm", CultureInfo.InvariantCulture);
    }

    private static string Percent(double share) => double.IsNaN(share) ? "--" : (share * 100).ToString("F0", CultureInfo.InvariantCulture) + "%";

    private static string Ms(double ms) => double.IsNaN(ms) ? "--" : ms.ToString("F0", CultureInfo.InvariantCulture) + "ms";
}
