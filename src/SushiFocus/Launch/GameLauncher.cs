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
        var dataDirectory = Path.GetFullPath(options.DataDirectory ?? HostOptions.DefaultDataDirectory());
        Directory.CreateDirectory(dataDirectory);
        JitProfile.Start(dataDirectory, options);
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        using var file = new FileLogSink(Path.Combine(dataDirectory, LogFileName));
        Log.AddSink(file);
        try
        {
            var settings = LoadSettings(dataDirectory, options);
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
            RunLoop(host, options, settings);
            return ExitCodes.Ok;
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped on an unexpected error: {e}");
            return ExitCodes.Failure;
        }
        finally
        {
            Log.RemoveSink(file);
            Log.RemoveSink(console);
        }
    }

    private static int RunBench(LaunchOptions options, HostOptions hostOptions) => options.BenchName switch
    {
        LaunchOptions.PlayBenchName => PlayBench.Run(options, hostOptions),
        LaunchOptions.StartupBenchName => StartupBench.Run(options, hostOptions),
        LaunchOptions.AutoplayBenchName => AutoplayBench.Run(options, hostOptions),
        _ => BenchRunner.Run(options, hostOptions),
    };

    private static void RunLoop(GameHost host, LaunchOptions options, IConfiguration settings)
    {
        var playStart = options.StartScreen == LaunchOptions.PlayScreenName && !options.Demo;
        while (!host.HasQuit)
        {
            host.RunFrame();
            if (playStart && host.FrameCount == PlayStart.OpenAtFrame) PlayStart.Open(settings);
            if (options.Frames is int frames && host.FrameCount >= frames && !host.HasQuit)
            {
                if (options.ScreenshotPath is { } path) BackendFactory.SaveScreenshot(host, path);
                host.Quit();
                host.RunFrame();
            }
        }
    }

    private static IConfiguration LoadSettings(string dataDirectory, LaunchOptions options)
    {
        try
        {
            return SettingsLoader.Load(dataDirectory, options.SettingOverrides);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or IOException)
        {
            Log.Error($"A settings file could not be read ({e.Message}); running with defaults and the command line only.");
            return new ConfigurationBuilder().AddInMemoryCollection(options.SettingOverrides).Build();
        }
    }
}
