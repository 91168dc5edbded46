using Microsoft.Extensions.Configuration;
using SushiFocus.Bench;
using SushiFocus.Demo;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App.Autoplay;
using SushiFocus.Game.Content;

namespace SushiFocus.Launch;

/// <summary>Sets up logging and settings, picks the backend, builds the first scene and runs the loop.</summary>
public static class GameLauncher
{
    public const string LogFileName = "sushifocus.log";

    public static int Run(LaunchOptions options)
    {
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        try
        {
            var (dataDirectory, code, problem) = DataFolder.Prepare(options.DataDirectory ?? HostOptions.DefaultDataDirectory(), LogFileName);
            if (dataDirectory is null)
            {
                Log.Error(problem!);
                return code;
            }
            JitProfile.Start(dataDirectory, options);
            using var file = new FileLogSink(Path.Combine(dataDirectory, LogFileName));
            Log.AddSink(file);
            try
            {
                return RunGame(options, dataDirectory);
            }
            finally
            {
                Log.RemoveSink(file);
            }
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped on an unexpected error: {e}");
            return ExitCodes.Failure;
        }
        finally
        {
            Log.RemoveSink(console);
        }
    }

    private static int RunGame(LaunchOptions options, string dataDirectory)
    {
        var settings = SettingsLoader.Load(dataDirectory, options.SettingOverrides);
        var hostOptions = new HostOptions { DataDirectory = dataDirectory, Seed = options.Seed, Settings = settings };
        if (options.Bench) return RunBench(options, hostOptions);
        var device = BackendFactory.Create(options, settings, dataDirectory);
        if (device is null) return ExitCodes.NoDisplay;
        // The built-in player presses through the backend, so its taps take the same road as a person's.
        IBackend backend = options.Autoplay ? new PointerInjector(device) : device;
        using var host = new GameHost(backend, hostOptions, manualClock: options.Headless);
        if (options.Demo)
        {
            DemoScene.Register();
            host.LoadFirstScene(DemoScene.BuildIndex);
        }
        else
        {
            GameScenes.Register();
            host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
            if (options.Autoplay) Autoplayer.Install(options.AutoplayAccuracy);
            if (options.ExitAfterResults is int results) ResultExit.Install(results);
        }
        var exitCode = RunLoop(host, options, settings);
        BackendFactory.RememberWindowSize(host, dataDirectory);
        return exitCode;
    }

    private static int RunBench(LaunchOptions options, HostOptions hostOptions) => options.BenchName switch
    {
        LaunchOptions.PlayBenchName => PlayBench.Run(options, hostOptions),
        LaunchOptions.StartupBenchName => StartupBench.Run(options, hostOptions),
        LaunchOptions.AutoplayBenchName => AutoplayBench.Run(options, hostOptions),
        _ => BenchRunner.Run(options, hostOptions),
    };

    private static int RunLoop(GameHost host, LaunchOptions options, IConfiguration settings)
    {
        var playStart = options.StartScreen == LaunchOptions.PlayScreenName && !options.Demo;
        var exitCode = ExitCodes.Ok;
        while (!host.HasQuit)
        {
            host.RunFrame();
            if (playStart && host.FrameCount == PlayStart.OpenAtFrame) PlayStart.Open(settings);
            if (options.Frames is int frames && host.FrameCount >= frames && !host.HasQuit)
            {
                if (options.ScreenshotPath is { } path && !SaveScreenshot(host, path)) exitCode = ExitCodes.ScreenshotNotWritten;
                host.Quit();
                host.RunFrame();
            }
        }
        return exitCode;
    }

    // The backend logs why a picture could not be made; the exit code tells a script that asked for one.
    private static bool SaveScreenshot(GameHost host, string path)
    {
        DateTime? before = null;
        try
        {
            if (File.Exists(path)) before = File.GetLastWriteTimeUtc(path);
            BackendFactory.SaveScreenshot(host, path);
            return File.Exists(path) && File.GetLastWriteTimeUtc(path) != before;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The screenshot could not be written to {path} ({e.Message}).");
            return false;
        }
    }
}
