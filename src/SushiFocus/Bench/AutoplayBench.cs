/*
 * Plays the game unattended on a headless host and reports how its memory behaves over a long
 * session. Run prepares an empty data directory and fixed surroundings, loads the main scene and
 * installs the autoplayer, whose tally it then watches. The stretch up to 100 first attempts warms
 * the game up, and the readings taken there are the baseline for the stretch up to 1,000. Running
 * out of frames in either stretch ends in Stalled with a failure code, while a missed memory
 * target is only printed.
 */
using System.Diagnostics;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.App.Autoplay;
using SushiFocus.Game.Content;
using SushiFocus.Launch;

namespace SushiFocus.Bench;

/// <summary>Memory over a long autoplayed session, headless: resident size after 1,000 stages against after 100, and full collections and allocation during play.</summary>
public static class AutoplayBench
{
    private const int EarlyStages = 100;
    private const int LateStages = 1000;
    private const double RssGrowthTarget = 0.10;
    // About ten times the frames 1,000 stages take, so a stall ends the bench instead of hanging it.
    private const int FrameBudget = 2_000_000;

    public static int Run(LaunchOptions options, HostOptions hostOptions)
    {
        // A new GUID-named directory for each run, so progress saved earlier cannot change the
        // figures.
        var fresh = Path.Combine(hostOptions.DataDirectory, "bench-autoplay-" + Guid.NewGuid().ToString("N"));
        using var host = new GameHost(new PointerInjector(new HeadlessBackend(options.WindowWidth, options.WindowHeight)), hostOptions with { DataDirectory = fresh });
        // Fixes the reported network state and, below, swallows opened links, so the machine's
        // connection and browser play no part.
        Application.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        Application.UrlOpener = _ => { };
        // A returning player: the one-time review prompt was answered long ago and does not hold up the run.
        Prefs.SetInt(PrefsKey.IsShowReviewDialog, 1);
        GameScenes.Register();
        host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        var tally = Autoplayer.Install(options.AutoplayAccuracy).Tally;
        var watch = Stopwatch.StartNew();
        if (!host.RunUntil(() => tally.FirstAttempts >= EarlyStages, FrameBudget)) return Stalled(tally);
        var early = Rss();
        // Baselines are read after the first stretch, which keeps start-up allocation out of the
        // differences.
        var gen2Before = GC.CollectionCount(2);
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        if (!host.RunUntil(() => tally.FirstAttempts >= LateStages, FrameBudget)) return Stalled(tally);
        var gen2 = GC.CollectionCount(2) - gen2Before;
        // Divides by the stages really tallied rather than a fixed 900, as the count may have
        // passed the limit.
        var perStage = (GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore) / (double)(tally.FirstAttempts - EarlyStages);
        var late = Rss();
        // A fraction of the early size: 200 MiB growing to 215 MiB gives 0.075, within the 0.10
        // target.
        var growth = (late - early) / (double)early;
        Console.WriteLine($"autoplay: {tally.FirstAttempts} stages, {tally.Results} results, {host.FrameCount} frames in {watch.Elapsed.TotalSeconds:F1} s real");
        Console.WriteLine($"RSS after {EarlyStages} stages {early / 1048576.0:F1} MiB, after {LateStages} {late / 1048576.0:F1} MiB, growth {growth:P1} (target ≤ {RssGrowthTarget:P0}: {(growth <= RssGrowthTarget ? "met" : "missed")})");
        Console.WriteLine($"gen-2 collections between stage {EarlyStages} and {LateStages}: {gen2} (target 0); {perStage / 1024:F1} KiB allocated per stage");
        return ExitCodes.Ok;
    }

    private static int Stalled(AutoplayTally tally)
    {
        Console.WriteLine($"autoplay: stalled after {tally.FirstAttempts} stages and {tally.Results} results");
        return ExitCodes.Failure;
    }

    /// <summary>
    /// Takes a new Process object on each call, because an existing one keeps its memory reading
    /// until refreshed.
    /// </summary>
    private static long Rss()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
