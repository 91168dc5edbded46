using System.Diagnostics;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Services.History;
using SushiFocus.Launch;

namespace SushiFocus.Bench;

/// <summary>
/// Real time to open the history screen over 100,000 stored attempts (500 runs of 200): the read, the
/// statistics, the charts and the first frame after, on the headless host; the target is under 100 ms.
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
            using var host = new GameHost(new HeadlessBackend(options.WindowWidth, options.WindowHeight), hostOptions with { DataDirectory = fresh });
            var fill = Stopwatch.StartNew();
            Fill(HistoryLog.Store, host.Clock.UtcNow.ToUnixTimeMilliseconds());
            HistoryLog.Store.Flush();
            var filled = fill.Elapsed.TotalSeconds;
            GameScenes.Register();
            host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
            host.RunFrames(3);
            var screens = BasePresenter.Instance!;
            screens.splashPresenter.SceneObject.SetActive(false);
            var history = screens.titlePresenter.historyPresenter;
            var times = new List<double>();
            for (var i = 0; i < Openings; i++)
            {
                var watch = Stopwatch.StartNew();
                history.Show();
                host.RunFrame();
                times.Add(watch.Elapsed.TotalMilliseconds);
                history.Back();
                host.RunFrame();
            }
            var attempts = history.Summary?.Attempts ?? 0;
            // The first opening also pays for the JIT; the rest show the steady cost.
            var steady = times.Skip(1).Order().ToList();
            var median = steady[steady.Count / 2];
            Console.WriteLine($"history screen over {attempts} attempts (filled in {filled:F1} s): first open {times[0]:F1} ms, median {median:F1} ms, worst {steady[^1]:F1} ms " +
                $"(target < {TargetMilliseconds:F0} ms: {(median < TargetMilliseconds ? "met" : "missed")})");
            return ExitCodes.Ok;
        }
        finally
        {
            try { Directory.Delete(fresh, recursive: true); }
            catch (IOException) { }
        }
    }

    private static void Fill(HistoryStore store, long nowMs)
    {
        var random = new Random(7);
        for (var r = 0; r < Runs; r++)
        {
            var started = nowMs - (Runs - r) * 3_600_000L;
            var run = store.BeginRun(started, StagesPerRun);
            for (var stage = 1; stage <= StagesPerRun; stage++)
            {
                var dishes = 4 + random.Next(11);
                var asked = random.Next(16);
                var right = random.NextDouble() < 0.9;
                store.Add(new AttemptRecord(run.RunId, started + stage * 3000, stage, dishes, asked, right ? asked : (asked + 1) % 16, true, right, false,
                    450 + 35 * dishes + random.NextDouble() * 300, ReactionSource.Press, 4250, null));
            }
            store.EndRun(new RunSummary(run.RunId, started, started + StagesPerRun * 3000, 90, 30, 800, 790));
        }
    }
}
