/*
 * Takes the parsed launch options through to a process exit code. Run prepares the folders, moves
 * old files into them and opens the log, in that order, then hands over to RunGame. RunGame loads
 * the settings and either runs a bench or history command, or creates a backend and host, loads
 * the demo or main scene and drives it in RunLoop until the host quits. Log sinks are added and
 * removed in matching pairs, so each stage's messages reach the outputs open at that time.
 */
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
    /// <summary>
    /// Besides naming the log, this is the name DataFolder checks for a folder in the way and
    /// FolderMove looks for in the data folder.
    /// </summary>
    public const string LogFileName = "sushifocus.log";

    /// <summary>How long the last result stands before the screenshot that --exit-after-results with --screenshot takes.</summary>
    public const double ResultScreenshotSettleSeconds = 2.5;

    public static int Run(LaunchOptions options)
    {
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        try
        {
            // A data directory given on the command line serves as the base for the folders;
            // without one the platform's own are used.
            var chosen = options.DataDirectory is { } single ? HostFolders.Single(single) : PlatformFolders.Current();
            var (folders, code, problem) = DataFolder.Prepare(chosen, LogFileName);
            if (folders is null)
            {
                // Prepare gives a message whenever it gives no folders, so problem is not null
                // here.
                Log.Error(problem!);
                return code;
            }
            // The old log moves too, so what the move says is kept until the log file is open.
            var moveNotes = new MemoryLogSink();
            Log.AddSink(moveNotes);
            try
            {
                FolderMove.Run(folders);
            }
            finally
            {
                Log.RemoveSink(moveNotes);
            }
            // Started after the move, which may just have brought profile files into the cache
            // folder.
            JitProfile.Start(folders.Cache, options);
            // Opened only after the move: FolderMove never overwrites, so a log file already
            // created here would keep the old one from moving in.
            using var file = new FileLogSink(Path.Combine(folders.State, LogFileName));
            // Written straight to the file, because the console sink already showed these messages
            // when they were logged.
            foreach (var note in moveNotes.Entries) file.Write(note);
            Log.AddSink(file);
            try
            {
                return RunGame(options, folders);
            }
            finally
            {
                // Removed before the using disposes the file, so no later message goes to a closed
                // sink.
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

    private static int RunGame(LaunchOptions options, HostFolders folders)
    {
        var settings = SettingsLoader.Load(folders.Config, options.SettingOverrides);
        var hostOptions = new HostOptions { Seed = options.Seed, Settings = settings }.WithFolders(folders);
        // Benches and history commands return before a backend is created here; a bench such as
        // StartupBench opens its own window.
        if (options.Bench) return RunBench(options, hostOptions);
        if (options.ExportPath is not null || options.Report) return HistoryCommand.Run(options, hostOptions);
        var device = BackendFactory.Create(options, settings, folders.Cache);
        // Create has already printed why there is no window.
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
            if (options.Autoplay) Autoplayer.Install(options.AutoplayAccuracy, options.AutoplaySearchMs);
            if (options.ExitAfterResults is int results) InstallResultExit(host, options, results);
        }
        var exitCode = RunLoop(host, options, settings);
        // The host is disposed when this method returns, so the window's size has to be noted
        // while it is still open.
        BackendFactory.RememberWindowSize(host, folders.Cache);
        return exitCode;
    }

    // With a screenshot and no frame count, the picture is of the last result once it has settled.
    private static void InstallResultExit(GameHost host, LaunchOptions options, int results)
    {
        // When a frame count is given as well, RunLoop takes the picture at that frame, so none is
        // set up here.
        if (options.ScreenshotPath is { } path && options.Frames is null)
            ResultExit.Install(results, ResultScreenshotSettleSeconds, () => SaveScreenshot(host, path));
        else ResultExit.Install(results);
    }

    /// <summary>
    /// A bench name that matches none of the four, or no name, runs BenchRunner.
    /// </summary>
    private static int RunBench(LaunchOptions options, HostOptions hostOptions) => options.BenchName switch
    {
        LaunchOptions.PlayBenchName => PlayBench.Run(options, hostOptions),
        LaunchOptions.StartupBenchName => StartupBench.Run(options, hostOptions),
        LaunchOptions.AutoplayBenchName => AutoplayBench.Run(options, hostOptions),
        LaunchOptions.HistoryBenchName => HistoryBench.Run(options, hostOptions),
        _ => BenchRunner.Run(options, hostOptions),
    };

    private static int RunLoop(GameHost host, LaunchOptions options, IConfiguration settings)
    {
        // The demo turns off both shortcuts, and daily wins when a start screen is given too.
        var daily = options.Daily && !options.Demo;
        var playStart = options.StartScreen is not null && !options.Demo && !daily;
        var exitCode = ExitCodes.Ok;
        while (!host.HasQuit)
        {
            host.RunFrame();
            // The start screen is opened at one exact frame, while the daily one is tried after
            // each frame until it reports success, which clears the flag.
            if (playStart && host.FrameCount == PlayStart.OpenAtFrame) PlayStart.Open(settings, options.StartScreen!);
            if (daily && PlayStart.TryOpenDaily()) daily = false;
            // A run that quit by itself during this frame skips the block, so it ends without a
            // picture from here.
            if (options.Frames is int frames && host.FrameCount >= frames && !host.HasQuit)
            {
                // Taken before Quit, so the picture shows the frame just counted. A failed picture
                // changes the exit code but the run still ends normally.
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
            // BackendFactory.SaveScreenshot returns nothing, so success is read from the file.
            // With no earlier file, before is null and a new file counts as written; an old file
            // whose write time has not changed counts as not written.
            return File.Exists(path) && File.GetLastWriteTimeUtc(path) != before;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The screenshot could not be written to {path} ({e.Message}).");
            return false;
        }
    }
}
