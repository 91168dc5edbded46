using System.Diagnostics;
using System.Globalization;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Hosting;
using SushiFocus.Launch;

namespace SushiFocus.Bench;

/// <summary>
/// Runs the benchmark scene for a fixed number of frames on the headless backend and, when a display
/// exists, in the window, then the window's last frame replayed in a plain raylib loop, and prints the figures.
/// </summary>
public static class BenchRunner
{
    public const int WarmupFrames = 120;
    public const int MeasuredFrames = 600;
    public static readonly TimeSpan WarmupTime = TimeSpan.FromSeconds(2);

    public static int Run(LaunchOptions options, HostOptions hostOptions)
    {
        if (options.BenchName == LaunchOptions.InputBenchName) return InputBench.Run(options, hostOptions);
        var headless = Measure(new HeadlessBackend(options.WindowWidth, options.WindowHeight), hostOptions, manualClock: true);
        Print("headless", headless);
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine("window: skipped, no display (run under xvfb-run for window figures)");
            return ExitCodes.Ok;
        }
        var windowOptions = BackendFactory.WindowOptions(options, hostOptions.Settings, hidden: false) with { Audio = false };
        var windowBackend = BackendFactory.OpenWindow(windowOptions, hostOptions.DataDirectory);
        var window = Measure(windowBackend, hostOptions, manualClock: false, afterwards: () => ReplayPlain(windowBackend));
        Print("window", window);
        PrintPlain(window.Stats, window.Plain);
        return ExitCodes.Ok;
    }

    /// <summary>The window's last frame replayed through plain raylib in the same window, after a warm-up.</summary>
    public static FrameStats ReplayPlain(RaylibBackend window)
    {
        var plainSeconds = PlainRaylibLoop.Replay(window, MeasuredFrames + WarmupFrames);
        return FrameStats.Of(plainSeconds.Skip(WarmupFrames).Select(s => s * 1000).ToArray());
    }

    public static void PrintPlain(FrameStats window, FrameStats plain)
    {
        Console.WriteLine($"plain raylib (the window's last frame replayed, default material): {plain}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window/plain p99 ratio: {window.P99 / plain.P99:F2} (p50 ratio: {window.P50 / plain.P50:F2})"));
    }

    // The plain loop runs in the same window while the host still owns it, so both share size, flags and font.
    private static Result Measure(IBackend backend, HostOptions hostOptions, bool manualClock, Func<FrameStats>? afterwards = null)
    {
        using var host = new GameHost(backend, hostOptions, manualClock) { TargetFrameRate = 0 };
        BenchScene.Register();
        host.LoadFirstScene(BenchScene.BuildIndex);
        // Warm up by frames and by time, so the runtime's tiered compiler has settled before measuring.
        var warmStart = Stopwatch.GetTimestamp();
        for (var i = 0; i < WarmupFrames || Stopwatch.GetElapsedTime(warmStart) < WarmupTime; i++) host.RunFrame();
        var times = new double[MeasuredFrames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)MeasuredFrames;
        return new Result(FrameStats.Of(times), bytes, afterwards?.Invoke() ?? default);
    }

    private readonly record struct Result(FrameStats Stats, double BytesPerFrame, FrameStats Plain);

    private static void Print(string name, Result result) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name} ({BenchScene.ObjectCount} lit meshes, UI, a tween each): {result.Stats}; allocated {result.BytesPerFrame:F1} bytes/frame"));
}
