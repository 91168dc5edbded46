using System.Diagnostics;
using System.Globalization;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;
using SushiFocus.Launch;

namespace SushiFocus.Bench;

/// <summary>
/// Figures of the play screen: building a 14-dish stage, one physics step with everything in flight after a
/// miss, frames of the running stage headless and in the window, bytes allocated per running frame, and the
/// window's last frame replayed through plain raylib.
/// </summary>
public static class PlayBench
{
    private const int Stages = 300;
    // Untimed rounds first, so the runtime's compiler has settled.
    private const int WarmupRounds = 50;
    private const int Misses = 20;
    private const int StepsPerMiss = 60;
    private const int FullRow = 14;
    // A late stage, so the drawn rows are long ones.
    private const int LateStage = 190;
    // The window's frames and their plain replays alternate in rounds.
    private const int Rounds = 20;
    private const int PlainWarmupFrames = 3;

    public static int Run(LaunchOptions options, HostOptions hostOptions)
    {
        using (var host = Open(new HeadlessBackend(options.WindowWidth, options.WindowHeight), hostOptions, manualClock: true))
        {
            Print("CreateStage(14)", BuildStages());
            Print("physics step, 14-dish miss in flight", StepMisses(host));
            PrintFrames("headless frame, clock running", RunningFrames(host));
        }
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine("window: skipped, no display (run under xvfb-run for window figures)");
            return ExitCodes.Ok;
        }
        var windowOptions = BackendFactory.WindowOptions(options, hostOptions.Settings, hidden: false) with { Audio = false };
        var window = BackendFactory.OpenWindow(windowOptions, hostOptions.DataDirectory);
        using (var host = Open(window, hostOptions, manualClock: false))
        {
            var (frames, plain) = WindowAndPlainFrames(host, window);
            PrintFrames($"window frame {options.WindowWidth}x{options.WindowHeight}, play pose, 14 dishes", frames);
            PrintDraws(host.LastFrame);
            BenchRunner.PrintPlain(FrameStats.Of(frames.Times), FrameStats.Of(plain));
        }
        return ExitCodes.Ok;
    }

    private static GameHost Open(IBackend backend, HostOptions hostOptions, bool manualClock)
    {
        var host = new GameHost(backend, hostOptions, manualClock) { TargetFrameRate = 0 };
        GameScenes.Register();
        host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        host.RunFrames(PlayStart.OpenAtFrame);
        // The game paces itself once started; the bench times the work, not the wait.
        host.TargetFrameRate = 0;
        BasePresenter.Instance!.splashPresenter.SceneObject.SetActive(false);
        SceneObject.FindFirstActive<StageSceneContent>()!.ClearPreview();
        GlobalParams.StageNumber = LateStage;
        host.RunFrame();
        return host;
    }

    private static double[] BuildStages()
    {
        var scene = PolygonObjectManager.Instance!;
        var times = new List<double>();
        for (var i = 0; i < WarmupRounds + Stages; i++)
        {
            var start = Stopwatch.GetTimestamp();
            scene.CreateStage(FullRow, i % FullRow);
            if (i >= WarmupRounds) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            GameHost.Current.RunFrame();
        }
        return [.. times];
    }

    // Steps taken by hand between frames, so only the solver's work is timed.
    private static double[] StepMisses(GameHost host)
    {
        var scene = PolygonObjectManager.Instance!;
        var times = new List<double>();
        for (var m = 0; m < WarmupRounds / 10 + Misses; m++)
        {
            scene.CreateStage(FullRow, m % FullRow);
            host.RunFrame();
            scene.Miss();
            for (var s = 0; s < StepsPerMiss; s++)
            {
                var start = Stopwatch.GetTimestamp();
                host.Physics.Simulate(PhysicsWorld.FixedDeltaTime);
                if (m >= WarmupRounds / 10) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        return [.. times];
    }

    // Rounds of running frames, each followed by the window's last frame replayed through plain raylib,
    // so both series see the same load on a shared machine.
    private static ((double[] Times, double BytesPerFrame) Frames, double[] Plain) WindowAndPlainFrames(GameHost host, RaylibBackend window)
    {
        var attempt = new RunningAttempt(host);
        attempt.WarmUp();
        var times = new List<double>(BenchRunner.MeasuredFrames);
        var plain = new List<double>(BenchRunner.MeasuredFrames);
        long bytes = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var (roundTimes, roundBytes) = attempt.Measure(BenchRunner.MeasuredFrames / Rounds);
            times.AddRange(roundTimes);
            bytes += roundBytes;
            var replayed = PlainRaylibLoop.Replay(window, PlainWarmupFrames + BenchRunner.MeasuredFrames / Rounds);
            plain.AddRange(replayed.Skip(PlainWarmupFrames).Select(seconds => seconds * 1000));
        }
        return (([.. times], bytes / (double)times.Count), [.. plain]);
    }

    private static (double[] Times, double BytesPerFrame) RunningFrames(GameHost host)
    {
        var attempt = new RunningAttempt(host);
        attempt.WarmUp();
        var (times, bytes) = attempt.Measure(BenchRunner.MeasuredFrames);
        return (times, bytes / (double)times.Length);
    }

    // Frames of a running attempt on a full row; an attempt that ends is restarted as a retry, untimed.
    private sealed class RunningAttempt
    {
        private readonly GameHost host;
        private readonly SelectPresenter select = BasePresenter.Instance!.selectPresenter;

        public RunningAttempt(GameHost host)
        {
            this.host = host;
            Restart();
        }

        public void WarmUp()
        {
            var warmStart = Stopwatch.GetTimestamp();
            for (var i = 0; i < BenchRunner.WarmupFrames || Stopwatch.GetElapsedTime(warmStart) < BenchRunner.WarmupTime; i++)
            {
                if (!select.IsGameStart) Restart();
                host.RunFrame();
            }
        }

        /// <summary>Times <paramref name="count"/> running frames; returns them and the bytes they allocated.</summary>
        public (double[] Times, long Bytes) Measure(int count)
        {
            var times = new List<double>(count);
            long bytes = 0;
            while (times.Count < count)
            {
                if (!select.IsGameStart) Restart();
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                host.RunFrame();
                var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                var grown = GC.GetAllocatedBytesForCurrentThread() - allocated;
                // The frame that ends the attempt saves the outcome and starts the scene's reaction.
                if (!select.IsGameStart) continue;
                times.Add(elapsed);
                bytes += grown;
            }
            return ([.. times], bytes);
        }

        private void Restart()
        {
            select.Show(false, false);
            PolygonObjectManager.Instance!.CreateStage(FullRow, select.CorrectSushiId);
            host.RunFrame();
        }
    }

    private static void PrintDraws(FrameDrawData frame)
    {
        var triangles = 0;
        foreach (var command in frame.Meshes) triangles += command.Mesh.TriangleCount;
        Console.WriteLine($"play pose: {frame.Meshes.Count} mesh draws, {triangles} triangles, {frame.Ui.Count} UI draws");
    }

    private static void Print(string name, double[] milliseconds) => Console.WriteLine($"{name}: {FrameStats.Of(milliseconds)}");

    private static void PrintFrames(string name, (double[] Times, double BytesPerFrame) result) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {FrameStats.Of(result.Times)}; allocated {result.BytesPerFrame:F1} bytes/frame"));
}
