/*
 * Measures how quickly the history screen opens when the store behind it is large. Run fills a
 * store in a temporary directory, starts the game over it, and then times three things in order:
 * summaries read from the file, repeated openings, and one opening straight after a new attempt.
 * The order matters, because the added attempt would otherwise disturb the steady openings. Open
 * times a single opening and closes the screen again, and Median drops the first sample of a
 * series.
 */
using System.Diagnostics;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Services.History;
using SushiFocus.Launch;

namespace SushiFocus.Bench;

/// <summary>
/// Real time to open the history screen over 100,000 stored attempts (500 runs of 200), on the headless
/// host: the opening with the summary the writer worked out ahead (the target is under 100 ms), the time
/// to work it out from the file, and an opening right after an attempt was written, before it is ready.
/// </summary>
public static class HistoryBench
{
    public const int Runs = 500;
    public const int StagesPerRun = 200;
    public const double TargetMilliseconds = 100;
    private const int Openings = 7;

    public static int Run(LaunchOptions options, HostOptions hostOptions)
    {
        var fresh = Path.Combine(hostOptions.DataDirectory, "bench-history-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its directory.
            using var host = new GameHost(new HeadlessBackend(options.WindowWidth, options.WindowHeight), hostOptions with { DataDirectory = fresh });
            var fill = Stopwatch.StartNew();
            Fill(HistoryLog.Store, host.Clock.UtcNow.ToUnixTimeMilliseconds());
            HistoryLog.Store.Flush();
            var filled = fill.Elapsed.TotalSeconds;
            GameScenes.Register();
            host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
            host.RunFrames(3);
            var screens = BasePresenter.Instance!;
            // Hides the splash screen, so the history screen is opened without waiting for it.
            screens.splashPresenter.SceneObject.SetActive(false);
            var history = screens.titlePresenter.historyPresenter;
            var store = HistoryLog.Store;
            var now = host.Clock.UtcNow.ToUnixTimeMilliseconds();
            var reads = new List<double>();
            for (var i = 1; i <= Openings; i++)
            {
                // A time past the ready summary's minute forces a read from the file.
                var watch = Stopwatch.StartNew();
                store.Summary(now + i * 120_000);
                reads.Add(watch.Elapsed.TotalMilliseconds);
            }
            // The loop last asked for a time 14 minutes ahead; this untimed call asks for the
            // present again before the openings are timed.
            store.Summary(host.Clock.UtcNow.ToUnixTimeMilliseconds());
            var opens = new List<double>();
            for (var i = 0; i < Openings; i++) opens.Add(Open(host, history));
            var attempts = history.Summary?.Attempts ?? 0;
            // No flush or frame runs between this write and the opening, so the timing catches the
            // summary before it is ready.
            store.Add(new AttemptRecord(store.CurrentRun?.RunId ?? 1, now, 1, 7, 3, 3, true, true, false, 700, ReactionSource.Press, 4250, null));
            var rightAfter = Open(host, history);
            // The first of each also pays for the JIT; the rest show the steady cost.
            var open = Median(opens);
            Console.WriteLine($"history screen over {attempts} attempts (filled in {filled:F1} s): opens in {open:F1} ms median, {opens.Skip(1).Max():F1} ms worst " +
                $"(target < {TargetMilliseconds:F0} ms: {(open < TargetMilliseconds ? "met" : "missed")}); summary read from the file {Median(reads):F1} ms median " +
                $"(first {reads[0]:F1} ms); opened right after an attempt was written {rightAfter:F1} ms");
            return ExitCodes.Ok;
        }
        finally
        {
            // Clean-up is best effort: an IOException, which includes a missing directory, does
            // not replace the bench's result.
            try { Directory.Delete(fresh, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// The time covers Show and the one frame after it. Closing and its frame come after the
    /// reading, so the next call starts from a closed screen at no cost to this figure.
    /// </summary>
    private static double Open(GameHost host, Game.Screens.HistoryPresenter history)
    {
        var watch = Stopwatch.StartNew();
        history.Show();
        host.RunFrame();
        var ms = watch.Elapsed.TotalMilliseconds;
        history.Back();
        host.RunFrame();
        return ms;
    }

    /// <summary>
    /// Needs at least two times, as the first is dropped. Seven samples leave six, and index 3
    /// picks the upper of the two middle ones.
    /// </summary>
    private static double Median(List<double> times)
    {
        var steady = times.Skip(1).Order().ToList();
        return steady[steady.Count / 2];
    }

    private static void Fill(HistoryStore store, long nowMs)
    {
        // A fixed seed gives the same sequence of attempts in each run of the bench.
        var random = new Random(7);
        for (var r = 0; r < Runs; r++)
        {
            // Runs start an hour apart, from 500 hours ago to one hour ago. Each lasts 200 * 3 s =
            // 10 minutes, so they neither overlap nor reach the present.
            var started = nowMs - (Runs - r) * 3_600_000L;
            var run = store.BeginRun(started, StagesPerRun);
            for (var stage = 1; stage <= StagesPerRun; stage++)
            {
                // The upper bound is exclusive, so this gives 4 to 14 dishes.
                var dishes = 4 + random.Next(11);
                var asked = random.Next(16);
                var right = random.NextDouble() < 0.9;
                // A wrong answer is the next id, with 15 wrapping to 0, so it never equals the one
                // asked. The time grows with the row: 590 to 890 for 4 dishes, 940 to 1240 for 14.
                store.Add(new AttemptRecord(run.RunId, started + stage * 3000, stage, dishes, asked, right ? asked : (asked + 1) % 16, true, right, false,
                    450 + 35 * dishes + random.NextDouble() * 300, ReactionSource.Press, 4250, null));
            }
            store.EndRun(new RunSummary(run.RunId, started, started + StagesPerRun * 3000, 90, 30, 800, 790));
        }
    }
}
